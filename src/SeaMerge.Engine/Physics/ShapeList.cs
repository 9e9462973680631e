using System.Numerics;

namespace SeaMerge.Engine;

internal enum ShapeKind
{
    Circle,
    Polygon,
    Chain,
}

/// <summary>One primitive of a collider, in its body's frame. Points live in the owning <see cref="ShapeList"/>.</summary>
internal struct ShapeSpec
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

    ShapeSpec[] specs = new ShapeSpec[4];
    Vector2[] points = new Vector2[16];
    int pointCount;
    int chainStart = -1;

    public int Count { get; private set; }

    public ref readonly ShapeSpec this[int index] => ref specs[index];

    public ReadOnlySpan<Vector2> PointsOf(in ShapeSpec spec) => points.AsSpan(spec.First, spec.Count);

    public void Clear()
    {
        Count = 0;
        pointCount = 0;
        chainStart = -1;
    }

    public void AddCircle(Vector2 center, float radius, float density)
    {
        ref var spec = ref Next();
        spec.Kind = ShapeKind.Circle;
        spec.Center = center;
        spec.Radius = MathF.Max(radius, MinRadius);
        spec.Density = density;
        spec.First = pointCount;
        spec.Count = 0;
    }

    /// <summary>A rectangle centred on center, with half extents along two perpendicular unit axes.</summary>
    public void AddBox(Vector2 center, Vector2 axisX, Vector2 axisY, float halfX, float halfY, float density)
    {
        var x = axisX * MathF.Max(halfX, MinHalfExtent);
        var y = axisY * MathF.Max(halfY, MinHalfExtent);
        ref var spec = ref Next();
        spec.Kind = ShapeKind.Polygon;
        spec.Center = center;
        spec.Radius = 0;
        spec.Density = density;
        spec.First = pointCount;
        spec.Count = 4;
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
        ref var spec = ref Next();
        spec.Kind = ShapeKind.Chain;
        spec.Center = points[chainStart];
        spec.Radius = 0;
        spec.Density = 0;
        spec.First = chainStart;
        spec.Count = pointCount - chainStart;
        chainStart = -1;
    }

    ref ShapeSpec Next()
    {
        if (Count == specs.Length)
            Array.Resize(ref specs, specs.Length * 2);
        return ref specs[Count++];
    }

    void AddPoint(Vector2 point)
    {
        if (pointCount == points.Length)
            Array.Resize(ref points, points.Length * 2);
        points[pointCount++] = point;
    }
}
