using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Shakes a transform's local position in the xy plane. Each turning point lies the opposite way
/// from the last, turned by a random angle within ±randomness; a harmonic shake turns by an even
/// third of the randomness instead, with a little jitter.
/// </summary>
internal sealed class ShakePositionTween : ShakeTween
{
    readonly Vector2 strength;
    readonly bool snapping;
    Vector3 rest;
    float angle;

    public ShakePositionTween(Transform transform, float duration, Vector3 strength, int vibrato, float randomness,
        bool snapping, bool fadeOut, ShakeRandomness mode)
        : base(transform, duration, vibrato, randomness, fadeOut, mode)
    {
        if (!float.IsFinite(strength.X) || !float.IsFinite(strength.Y) || strength.X < 0 || strength.Y < 0)
            throw new ArgumentOutOfRangeException(nameof(strength), strength, "A shake's strength must be zero or more on each axis.");
        if (strength.Z != 0)
            throw new ArgumentOutOfRangeException(nameof(strength), strength, "Shakes stay in the xy plane: give a strength with z = 0.");
        this.strength = new Vector2(strength.X, strength.Y);
        this.snapping = snapping;
    }

    private protected override void CaptureRest() => rest = Transform.LocalPosition;

    private protected override Vector2 NextDirection(RandomSource random, bool first)
    {
        if (first)
            angle = random.Range(0f, 360f);
        else
        {
            float turn = Harmonic
                ? Randomness / 3 + random.Range(-1f, 1f) * Randomness * HarmonicJitterShare
                : random.Range(-Randomness, Randomness);
            angle = (angle + 180f + turn) % 360f;
        }
        float a = angle * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private protected override void Place(Vector2 offset)
    {
        if (offset == Vector2.Zero)
        {
            Transform.LocalPosition = rest;
            return;
        }
        var d = offset * strength;
        var p = new Vector3(rest.X + d.X, rest.Y + d.Y, rest.Z);
        if (snapping)
            p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
        Transform.LocalPosition = p;
    }
}
