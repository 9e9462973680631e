using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Noise from a seeded source, so a sound made twice is the same sound.</summary>
internal sealed class WhiteNoise(int seed)
{
    readonly RandomSource _source = new(seed);

    public float Next() => _source.Range(-1f, 1f);
}
