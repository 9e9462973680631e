using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Turns a closed <see cref="Spline"/> into a polygon in its own plane (x, y).</summary>
public static class SplineTessellator
{
    /// <summary>
    /// Appends the outline: each curve from a point to the next (the last to the first) starts at
    /// its point and is cut into <paramref name="segmentsPerCurve"/> pieces; a curve with no bend
    /// (both ends sharp or with zero tangents) gives its start point alone. The index at which each
    /// curve starts goes to <paramref name="curveStarts"/> when given.
    /// </summary>
    public static void Tessellate(Spline spline, int segmentsPerCurve, List<Vector2> outline, List<int>? curveStarts = null)
    {
        if (segmentsPerCurve < 1)
            throw new ArgumentOutOfRangeException(nameof(segmentsPerCurve), segmentsPerCurve, "A curve is cut into 1 piece or more.");
        int n = spline.GetPointCount();
        for (int i = 0; i < n; i++)
        {
            var from = spline[i];
            var to = spline[(i + 1) % n];
            var p0 = from.Position;
            var p3 = to.Position;
            var p1 = from.IsSharp ? p0 : p0 + from.RightTangent;
            var p2 = to.IsSharp ? p3 : p3 + to.LeftTangent;
            curveStarts?.Add(outline.Count);
            outline.Add(new Vector2(p0.X, p0.Y));
            if (p1 == p0 && p2 == p3)
                continue;
            for (int s = 1; s < segmentsPerCurve; s++)
            {
                var p = Bezier(p0, p1, p2, p3, s / (float)segmentsPerCurve);
                outline.Add(new Vector2(p.X, p.Y));
            }
        }
    }

    static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
