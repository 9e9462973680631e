using System.Numerics;

namespace SeaMerge.Engine;

internal enum ShapeKind
{
    Circle,
    Polygon,
    Chain,
}

/// <summary>One primitive of a collider, in its body's frame. Points live in the owning <see cref="ShapeList"/>.</summary>
internal struct ShapeEntry
{
    public ShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public float Density;
    public int First;
    public int Count;
}

/// <summary>
/// The primitives a collider is made of, written by the collider and turned into fixtures by the
/// physics world. Reused for every collider, so describing a shape allocates nothing. Sizes are
/// kept above a tiny minimum: a collider scaled to zero still gives the physics a valid shape.
/// </summary>
internal sealed class ShapeList
{
    public const float MinRadius = 0.005f;
    public const float MinHalfExtent = 0.005f;
    public const float MinEdgeLength = 0.01f;

    ShapeEntry[] entries = new ShapeEntry[4];
    Vector2[] points = new Vector2[16];
    int pointCount;
    int chainStart = -1;

    public int Count { get; private set; }

    public ref readonly ShapeEntry this[int index] => ref entries[index];

    public ReadOnlySpan<Vector2> PointsOf(in ShapeEntry entry) => points.AsSpan(entry.First, entry.Count);

    public void Clear()
    {
        Count = 0;
        pointCount = 0;
        chainStart = -1;
    }

    public void AddCircle(Vector2 center, float radius, float density)
    {
        ref var entry = ref Next();
        entry.Kind = ShapeKind.Circle;
        entry.Center = center;
        entry.Radius = MathF.Max(radius, MinRadius);
        entry.Density = density;
        entry.First = pointCount;
        entry.Count = 0;
    }

    /// <summary>A rectangle centred on center, with half extents along two perpendicular unit axes.</summary>
    public void AddBox(Vector2 center, Vector2 axisX, Vector2 axisY, float halfX, float halfY, float density)
    {
        var x = axisX * MathF.Max(halfX, MinHalfExtent);
        var y = axisY * MathF.Max(halfY, MinHalfExtent);
        ref var entry = ref Next();
        entry.Kind = ShapeKind.Polygon;
        entry.Center = center;
        entry.Radius = 0;
        entry.Density = density;
        entry.First = pointCount;
        entry.Count = 4;
        // Counter-clockwise, as the physics wants polygons.
        AddPoint(center - x - y);
        AddPoint(center + x - y);
        AddPoint(center + x + y);
        AddPoint(center - x + y);
    }

    public void BeginChain() => chainStart = pointCount;

    /// <summary>Adds a chain point; one too close to the previous point is dropped.</summary>
    public void AddChainPoint(Vector2 point)
    {
        if (pointCount > chainStart && Vector2.Distance(points[pointCount - 1], point) < MinEdgeLength)
            return;
        AddPoint(point);
    }

    public void EndChain(Vector2 direction)
    {
        if (pointCount - chainStart < 2)
            AddPoint(points[chainStart] + direction * MinEdgeLength);
        ref var entry = ref Next();
        entry.Kind = ShapeKind.Chain;
        entry.Center = points[chainStart];
        entry.Radius = 0;
        entry.Density = 0;
        entry.First = chainStart;
        entry.Count = pointCount - chainStart;
        chainStart = -1;
    }

    ref ShapeEntry Next()
    {
        if (Count == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        return ref entries[Count++];
    }

    void AddPoint(Vector2 point)
    {
        if (pointCount == points.Length)
            Array.Resize(ref points, points.Length * 2);
        points[pointCount++] = point;
    }
}
