/*
 * Reads and writes a Vector2 through the shared base converter; x is index 0 and y index 1 in both
 * directions.
 */
using System.Numerics;

namespace SeaMerge.Engine;

internal sealed class Vector2JsonConverter : VectorJsonConverter<Vector2>
{
    public Vector2JsonConverter()
        : base("x", "y")
    {
    }

    protected override Vector2 Compose(ReadOnlySpan<float> c) => new(c[0], c[1]);

    protected override void Decompose(Vector2 value, Span<float> c)
    {
        c[0] = value.X;
        c[1] = value.Y;
    }
}
