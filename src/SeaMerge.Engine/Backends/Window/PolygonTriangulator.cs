using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles by ear clipping.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Appends index triples into <paramref name="points"/>; nothing for fewer than three distinct corners.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles) =>
        Triangulate(points, triangles, new List<int>(points.Length));

    /// <summary>The same, working in <paramref name="ring"/> (cleared first), so a shape filled every frame allocates nothing.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles, List<int> ring)
    {
        DistinctCorners(points, ring);
        if (ring.Count < 3)
            return;
        float winding = MathF.Sign(SignedArea(points, ring));
        if (winding == 0)
            return;
        int sinceLastEar = 0;
        int i = 0;
        while (ring.Count > 3)
        {
            int n = ring.Count;
            i %= n;
            int prev = ring[(i + n - 1) % n], cur = ring[i], next = ring[(i + 1) % n];
            float turn = Cross(points[cur] - points[prev], points[next] - points[cur]) * winding;
            if (turn > 0 && !AnyCornerInside(points, ring, prev, cur, next))
            {
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                ring.RemoveAt(i);
                sinceLastEar = 0;
                continue;
            }
            if (turn == 0)
            {
                // A corner on a straight line (or a zero-width spike) covers nothing.
                ring.RemoveAt(i);
                sinceLastEar = 0;
                continue;
            }
            i++;
            if (++sinceLastEar > n)
            {
                // No ear left: the outline crosses itself. Fill the rest as a fan rather than lose it.
                for (int k = 1; k < ring.Count - 1; k++)
                {
                    triangles.Add(ring[0]);
                    triangles.Add(ring[k]);
                    triangles.Add(ring[k + 1]);
                }
                return;
            }
        }
        if (Cross(points[ring[1]] - points[ring[0]], points[ring[2]] - points[ring[1]]) != 0)
        {
            triangles.Add(ring[0]);
            triangles.Add(ring[1]);
            triangles.Add(ring[2]);
        }
    }

    static float SignedArea(ReadOnlySpan<Vector2> points, List<int> ring)
    {
        float sum = 0;
        for (int i = 0; i < ring.Count; i++)
            sum += Cross(points[ring[i]], points[ring[(i + 1) % ring.Count]]);
        return sum / 2;
    }

    static void DistinctCorners(ReadOnlySpan<Vector2> points, List<int> ring)
    {
        ring.Clear();
        for (int i = 0; i < points.Length; i++)
        {
            if (ring.Count == 0 || points[ring[^1]] != points[i])
                ring.Add(i);
        }
        while (ring.Count > 1 && points[ring[0]] == points[ring[^1]])
            ring.RemoveAt(ring.Count - 1);
    }

    static bool AnyCornerInside(ReadOnlySpan<Vector2> points, List<int> ring, int a, int b, int c)
    {
        var pa = points[a];
        var pb = points[b];
        var pc = points[c];
        foreach (int k in ring)
        {
            if (k == a || k == b || k == c)
                continue;
            var p = points[k];
            if (p == pa || p == pb || p == pc)
                continue;
            if (InTriangle(p, pa, pb, pc))
                return true;
        }
        return false;
    }

    /// <summary>Inside or on the edge, for either winding.</summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a);
        float d2 = Cross(c - b, p - b);
        float d3 = Cross(a - c, p - c);
        bool hasNegative = d1 < 0 || d2 < 0 || d3 < 0;
        bool hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNegative && hasPositive);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
