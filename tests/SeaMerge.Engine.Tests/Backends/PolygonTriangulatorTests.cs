/*
 * Checks the triangulator by what its triangles cover, not by which triangles it picks. Polygons
 * are triangulated in both windings and probed on a grid: a point inside must lie in exactly one
 * triangle, a point outside in none. Inside decides from the outline alone, so it is a reference
 * independent of the triangulator. Input without area must leave the index list empty.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

public sealed class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(4, 0), new(4, 4), new(0, 4)] },
        { "L", [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4)] },
        { "arrow", [new(0, 0), new(3, 2), new(6, 0), new(3, 6)] },
        { "star", Star() },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "square with a corner on an edge", [new(0, 0), new(2, 0), new(4, 0), new(4, 4), new(0, 4)] },
        { "closed by repeating the first corner", [new(0, 0), new(4, 0), new(4, 4), new(0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void EveryPointInsideIsCoveredByExactlyOneTriangleInEitherWinding(string name, Vector2[] polygon)
    {
        foreach (var points in new[] { polygon, polygon.Reverse().ToArray() })
        {
            var indices = new List<int>();
            PolygonTriangulator.Triangulate(points, indices);

            // A simple polygon of n corners splits into n − 2 triangles, so the square gives 2.
            // Repeated corners or corners on a straight edge may need fewer, hence a range.
            Assert.InRange(indices.Count / 3, 1, points.Length - 2);
            var min = points.Aggregate(Vector2.Min);
            var max = points.Aggregate(Vector2.Max);
            // Probe a grid offset so that no probe falls on an edge.
            for (float x = min.X - 0.5f + 0.137f; x < max.X + 0.5f; x += 0.25f)
                for (float y = min.Y - 0.5f + 0.071f; y < max.Y + 0.5f; y += 0.25f)
                {
                    var q = new Vector2(x, y);
                    int covering = 0;
                    // Three indices in a row make one triangle, and they point into this winding's
                    // corner array.
                    for (int i = 0; i < indices.Count; i += 3)
                    {
                        if (InTriangle(q, points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]))
                            covering++;
                    }
                    Assert.True(covering == (Inside(q, points) ? 1 : 0), $"{name}: {q} is covered {covering} times.");
                }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TooFewCornersGiveNothing(int count)
    {
        var indices = new List<int>();
        PolygonTriangulator.Triangulate(Enumerable.Range(0, count).Select(i => new Vector2(i, i * i)).ToArray(), indices);
        Assert.Empty(indices);
    }

    [Fact]
    public void CornersOnOneLineGiveNothing()
    {
        var indices = new List<int>();
        PolygonTriangulator.Triangulate([new(0, 0), new(1, 1), new(2, 2), new(3, 3)], indices);
        Assert.Empty(indices);
    }

    static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Corners come every 36 degrees with radius 10 and 4 in turn, which makes the inner
            // five concave.
            float a = i * MathF.PI / 5;
            float r = i % 2 == 0 ? 10 : 4;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        // Each value tells on which side of one edge the point lies. Three equal signs mean inside
        // for either winding; a point exactly on an edge gives zero and counts as outside.
        float d1 = Cross(b - a, q - a), d2 = Cross(c - b, q - b), d3 = Cross(a - c, q - c);
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    static bool Inside(Vector2 q, Vector2[] p)
    {
        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is tested too.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            // Flips once for an edge crossed by a ray going right from q. The first test also
            // rules out horizontal edges, which would divide by zero. In the 4 × 4 square, (1, 1)
            // crosses only the edge at x = 4, so it is inside.
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        }
        return inside;
    }
}
