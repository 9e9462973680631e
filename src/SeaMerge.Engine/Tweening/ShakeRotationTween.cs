using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Shakes a transform's local rotation. A turn has only two directions, so each swing goes the
/// opposite way of the last, and the randomness varies its length instead: a random share of up to
/// randomness/180 is taken off (at the default 90, swings run from half to full strength; a
/// harmonic shake takes off only a tenth of that).
/// </summary>
internal sealed class ShakeRotationTween : ShakeTween
{
    readonly float strength;
    float rest;
    float sign;

    public ShakeRotationTween(Transform transform, float duration, float strengthDegrees, int vibrato, float randomness,
        bool fadeOut, ShakeRandomness mode)
        : base(transform, duration, vibrato, randomness, fadeOut, mode)
    {
        if (!float.IsFinite(strengthDegrees) || strengthDegrees < 0)
            throw new ArgumentOutOfRangeException(nameof(strengthDegrees), strengthDegrees, "A shake's strength must be zero or more degrees.");
        strength = strengthDegrees;
    }

    private protected override void CaptureRest() => rest = Transform.LocalRotation;

    private protected override Vector2 NextDirection(RandomSource random, bool first)
    {
        sign = first ? (random.Value() < 0.5f ? -1 : 1) : -sign;
        float shortening = random.Value() * Randomness / 180f * (Harmonic ? HarmonicJitterShare : 1);
        return new Vector2(sign * (1 - shortening), 0);
    }

    private protected override void Place(Vector2 offset) =>
        Transform.LocalRotation = offset.X == 0 ? rest : rest + offset.X * strength;
}
