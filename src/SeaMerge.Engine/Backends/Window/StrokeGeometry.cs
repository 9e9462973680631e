using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Turns a polyline into triangles of a given thickness, centred on the line: mitred joins, and
/// bevelled ones where a mitre would reach too far (sharp turns).
/// </summary>
internal static class StrokeGeometry
{
    /// <summary>The longest mitre, in half thicknesses (a turn sharper than about 29° is bevelled).</summary>
    public const float MiterLimit = 4f;

    /// <summary>Appends triangles (three corners each) to <paramref name="triangles"/>.</summary>
    public static void Build(ReadOnlySpan<Vector2> points, float thickness, bool closed, List<Vector2> triangles)
    {
        var path = Distinct(points);
        while (closed && path.Count > 1 && path[0] == path[^1])
            path.RemoveAt(path.Count - 1);
        if (path.Count < 2 || thickness <= 0)
            return;
        if (path.Count == 2)
            closed = false;
        float half = thickness / 2;
        int n = path.Count;
        int segments = closed ? n : n - 1;
        var joins = new Join[n];
        for (int i = 0; i < n; i++)
            joins[i] = JoinAt(path, i, half, closed, triangles);
        for (int s = 0; s < segments; s++)
        {
            var from = joins[s];
            var to = joins[(s + 1) % n];
            Quad(triangles, from.OutLeft, from.OutRight, to.InRight, to.InLeft);
        }
    }

    /// <summary>The edge points where a vertex's incoming and outgoing segments start and end.</summary>
    readonly record struct Join(Vector2 InLeft, Vector2 InRight, Vector2 OutLeft, Vector2 OutRight);

    static Join JoinAt(List<Vector2> path, int i, float half, bool closed, List<Vector2> triangles)
    {
        int n = path.Count;
        var p = path[i];
        bool hasIn = closed || i > 0;
        bool hasOut = closed || i < n - 1;
        var dIn = hasIn ? Vector2.Normalize(p - path[(i + n - 1) % n]) : Vector2.Zero;
        var dOut = hasOut ? Vector2.Normalize(path[(i + 1) % n] - p) : Vector2.Zero;
        if (!hasIn)
            dIn = dOut;
        if (!hasOut)
            dOut = dIn;
        var nIn = Left(dIn) * half;
        var nOut = Left(dOut) * half;
        var miter = nIn + nOut;
        if (miter.LengthSquared() > 1e-12f)
        {
            miter = Vector2.Normalize(miter);
            float along = Vector2.Dot(miter, nOut);
            if (along > half / MiterLimit)
            {
                var m = miter * (half * half / along);
                return new Join(p + m, p - m, p + m, p - m);
            }
        }
        // Bevel: each segment keeps its own square end, and a triangle fills the outer gap.
        bool turnsLeft = Cross(dIn, dOut) > 0;
        if (turnsLeft)
            triangles.AddRange([p, p - nIn, p - nOut]);
        else
            triangles.AddRange([p, p + nIn, p + nOut]);
        return new Join(p + nIn, p - nIn, p + nOut, p - nOut);
    }

    static void Quad(List<Vector2> triangles, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        triangles.AddRange([a, b, c, a, c, d]);

    static Vector2 Left(Vector2 d) => new(-d.Y, d.X);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static List<Vector2> Distinct(ReadOnlySpan<Vector2> points)
    {
        var list = new List<Vector2>(points.Length);
        foreach (var p in points)
        {
            if (list.Count == 0 || list[^1] != p)
                list.Add(p);
        }
        return list;
    }
}
