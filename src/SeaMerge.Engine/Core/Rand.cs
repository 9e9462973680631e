using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// The one seedable random source of a run: a seed and the same inputs give the same game.
/// xoshiro128** keeps the sequence the same on every .NET version.
/// </summary>
public sealed class RandomSource
{
    uint s0, s1, s2, s3;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // splitmix32 spreads the seed over the whole state
        uint x = unchecked((uint)seed);
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    static uint SplitMix(ref uint x)
    {
        unchecked
        {
            uint z = x += 0x9E3779B9;
            z = (z ^ (z >> 16)) * 0x85EBCA6B;
            z = (z ^ (z >> 13)) * 0xC2B2AE35;
            return z ^ (z >> 16);
        }
    }

    public uint NextUInt()
    {
        unchecked
        {
            uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = BitOperations.RotateLeft(s3, 11);
            return result;
        }
    }

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    /// <summary>A number in [0, 1], both ends possible.</summary>
    public float Value() => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A number in [min, max], both ends possible.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value();

    /// <summary>A uniformly random point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    /// <summary>A uniformly random point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}

/// <summary>Static shortcuts to the random source of the running game.</summary>
public static class Rand
{
    static RandomSource Source => Runtime.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    public static float Value => Source.Value();

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere();
}
