/*
 * Checks the triangles that turn a polyline of a given width into a filled band. Build puts plain
 * points into the list, three to a triangle, and the tests measure their total area and outer
 * bounds instead of expecting particular triangles. Overlapping triangles would count twice in
 * Area, so a matching sum also speaks against overlap.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

public sealed class StrokeGeometryTests
{
    [Fact]
    public void AClosedSquareOutlineCoversABandCentredOnIt()
    {
        var triangles = new List<Vector2>();
        StrokeGeometry.Build([new(0, 0), new(10, 0), new(10, 10), new(0, 10)], 2, closed: true, triangles);

        // Mitred corners: the band between the 12 × 12 and 8 × 8 squares.
        Assert.Equal(12 * 12 - 8 * 8, Area(triangles), 0.01f);
        // Half of the width 2 lies outside the path, so the bounds go from -1 to 11.
        AssertNear(new Vector2(-1), triangles.Aggregate(Vector2.Min));
        AssertNear(new Vector2(11), triangles.Aggregate(Vector2.Max));
    }

    [Fact]
    public void AnOpenLineHasSquareEndsAtItsPoints()
    {
        var triangles = new List<Vector2>();
        // The repeated last point forms a segment without direction and must add nothing. The area
        // stays 10 × 4 = 40, and the ends do not reach past x = 0 and x = 10.
        StrokeGeometry.Build([new(0, 0), new(10, 0), new(10, 0)], 4, closed: false, triangles);

        Assert.Equal(40, Area(triangles), 0.01f);
        AssertNear(new Vector2(0, -2), triangles.Aggregate(Vector2.Min));
        AssertNear(new Vector2(10, 2), triangles.Aggregate(Vector2.Max));
    }

    [Fact]
    public void ASharpTurnIsBevelledInsteadOfSpikingFarOut()
    {
        var triangles = new List<Vector2>();
        StrokeGeometry.Build([new(0, 0), new(100, 0), new(0, 5)], 2, closed: false, triangles);

        // A mitre of this turn would reach about 40 units past the corner.
        var far = triangles.Max(p => p.X);
        // The corner may reach half the width past x = 100, which is 101, plus a little for
        // rounding.
        Assert.InRange(far, 100, 101.01f);
        Assert.All(triangles, p => Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FewerThanTwoDistinctPointsDrawNothing(int count)
    {
        var triangles = new List<Vector2>();
        // Count 1 gives three copies of one point: enough points for a closed outline, but only
        // one distinct.
        StrokeGeometry.Build(Enumerable.Repeat(new Vector2(3, 3), count * 3).ToArray(), 2, closed: true, triangles);
        Assert.Empty(triangles);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    static float Area(List<Vector2> t)
    {
        float sum = 0;
        for (int i = 0; i < t.Count; i += 3)
        {
            var (a, b, c) = (t[i], t[i + 1], t[i + 2]);
            // Half the absolute cross product of two sides, so a triangle's winding does not
            // change the sum.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        return sum;
    }
}
