/*
 * Keeps a box as centre and full size, deriving half extents and corners on each read.
 */
using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Extents => Size / 2;
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;

    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// Points on the edges count as inside; a negative size contains nothing, as Min then exceeds
    /// Max.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}
