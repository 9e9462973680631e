using System.Numerics;

namespace SeaMerge;

/// <summary>
/// Builds the outline of a shape from lines, curves and arcs, sampled into points that a painter
/// fills as a polygon or strokes as a polyline.
/// </summary>
internal sealed class ShapePath
{
    const int CurveSteps = 14;
    readonly List<Vector2> points = [];

    public static ShapePath StartAt(Vector2 start) => new ShapePath().LineTo(start);

    public Vector2 Last => points[^1];

    public ShapePath LineTo(Vector2 p)
    {
        points.Add(p);
        return this;
    }

    public ShapePath QuadTo(Vector2 control, Vector2 end, int steps = CurveSteps)
    {
        var start = Last;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            points.Add(u * u * start + 2 * u * t * control + t * t * end);
        }
        return this;
    }

    public ShapePath CubicTo(Vector2 control1, Vector2 control2, Vector2 end, int steps = CurveSteps)
    {
        var start = Last;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            points.Add(u * u * u * start + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>Follows an elliptical arc (angles in degrees, clockwise, y down); the first point joins with a line.</summary>
    public ShapePath ArcTo(Vector2 center, float radiusX, float radiusY, float fromDeg, float toDeg, float rotationDeg = 0)
    {
        int steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(toDeg - fromDeg) / 7.5f));
        for (int i = 0; i <= steps; i++)
            points.Add(Shapes.OnEllipse(center, radiusX, radiusY, fromDeg + (toDeg - fromDeg) * i / steps, rotationDeg));
        return this;
    }

    public ShapePath ArcTo(Vector2 center, float radius, float fromDeg, float toDeg) => ArcTo(center, radius, radius, fromDeg, toDeg);

    public Vector2[] ToArray() => [.. points];
}
