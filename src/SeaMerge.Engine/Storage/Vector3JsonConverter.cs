/*
 * Reads and writes a Vector3 through the shared base converter; indexes 0, 1 and 2 are x, y and z
 * in both directions.
 */
using System.Numerics;

namespace SeaMerge.Engine;

internal sealed class Vector3JsonConverter : VectorJsonConverter<Vector3>
{
    public Vector3JsonConverter()
        : base("x", "y", "z")
    {
    }

    protected override Vector3 Compose(ReadOnlySpan<float> c) => new(c[0], c[1], c[2]);

    protected override void Decompose(Vector3 value, Span<float> c)
    {
        c[0] = value.X;
        c[1] = value.Y;
        c[2] = value.Z;
    }
}
