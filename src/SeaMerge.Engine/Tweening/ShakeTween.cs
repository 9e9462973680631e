using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A shake: the transform swings around the rest value it has when the shake starts, turning at
/// vibrato × duration points evenly spread in time, and ends exactly at rest. The swings are drawn
/// from the run's random source when the shake starts, so a seed repeats them. The tween's ease
/// shapes the progress through the whole shake; every loop replays the same swings.
/// </summary>
internal abstract class ShakeTween : Tween
{
    /// <summary>A harmonic shake wanders only this share of the randomness from its even swings.</summary>
    private protected const float HarmonicJitterShare = 0.1f;

    readonly int vibrato;
    readonly bool fadeOut;
    // Offsets per unit of strength: rest, the turning points, rest.
    Vector2[] swings = [];

    private protected ShakeTween(Transform transform, float duration, int vibrato, float randomness, bool fadeOut, ShakeRandomness mode)
        : base(transform, duration)
    {
        if (vibrato < 1)
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A shake needs a vibrato of 1 or more.");
        if (!float.IsFinite(randomness) || randomness is < 0 or > 180)
            throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "A shake's randomness runs from 0 to 180 degrees.");
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown shake randomness.");
        Transform = transform;
        this.vibrato = vibrato;
        this.fadeOut = fadeOut;
        Randomness = randomness;
        Harmonic = mode == ShakeRandomness.Harmonic;
    }

    private protected Transform Transform { get; }

    private protected float Randomness { get; }

    private protected bool Harmonic { get; }

    private protected sealed override void TakeStart()
    {
        CaptureRest();
        int turns = Math.Max(1, (int)MathF.Round(vibrato * Duration));
        swings = new Vector2[turns + 2];
        var random = Runtime.Current.Random;
        for (int i = 1; i <= turns; i++)
            swings[i] = NextDirection(random, first: i == 1) * Amplitude((float)i / (turns + 1));
    }

    /// <summary>The strength share at a point of the shake: fading linearly, or along a smooth cosine when harmonic.</summary>
    float Amplitude(float time)
    {
        if (!fadeOut)
            return 1;
        return Harmonic ? (1 + MathF.Cos(MathF.PI * time)) / 2 : 1 - time;
    }

    private protected sealed override void Apply(float progress, int increments) => Place(Sample(progress));

    /// <summary>The offset at a progress through the swings: straight between turning points, or easing in and out of each when harmonic.</summary>
    Vector2 Sample(float progress)
    {
        float u = Math.Clamp(progress, 0, 1) * (swings.Length - 1);
        int i = Math.Min((int)u, swings.Length - 2);
        float f = u - i;
        if (Harmonic)
            f = (1 - MathF.Cos(MathF.PI * f)) / 2;
        return swings[i] * (1 - f) + swings[i + 1] * f;
    }

    private protected abstract void CaptureRest();

    /// <summary>The direction of the next turning point, at most unit length.</summary>
    private protected abstract Vector2 NextDirection(RandomSource random, bool first);

    /// <summary>Sets the transform at an offset per unit of strength; zero is exactly the rest value.</summary>
    private protected abstract void Place(Vector2 offset);
}
