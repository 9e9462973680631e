/*
 * Checks how SplineTessellator turns a closed spline into an outline of points, along with the
 * tangent helper and the spline's own index checks. Most tests start from the same 4 × 2 box,
 * change its points or tangents, and compare the outline's point count and positions. A straight
 * side adds only its starting point, while a bent one adds as many points as there are segments,
 * and the expected counts follow from that.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Rendering;

public sealed class SplineTessellatorTests
{
    /// <summary>
    /// Points that a bent curve adds: its start and seven more, with its end left to the next
    /// curve.
    /// </summary>
    const int Segments = 8;

    /// <summary>A 4 × 2 box, bottom-left first and clockwise, as linear corners.</summary>
    static Spline Box()
    {
        var spline = new Spline();
        Vector3[] corners = [new(0, 0, 0), new(0, 2, 0), new(4, 2, 0), new(4, 0, 0)];
        for (int i = 0; i < corners.Length; i++)
            spline.InsertPointAt(i, corners[i]);
        return spline;
    }

    /// <summary>
    /// When given, starts receives for each control point the index in the outline where its curve
    /// begins.
    /// </summary>
    static List<Vector2> Tessellate(Spline spline, List<int>? starts = null)
    {
        var outline = new List<Vector2>();
        SplineTessellator.Tessellate(spline, Segments, outline, starts);
        return outline;
    }

    /// <summary>
    /// Gives point i continuous tangents a third as long as the way to its nearer neighbour. Points
    /// outside first..last are not looked at: at either end the point stands in for the missing
    /// neighbour, so the distance, and with it the tangent length, is 0.
    /// </summary>
    static void Smooth(Spline spline, int i, int first, int last)
    {
        var p = spline.GetPosition(i);
        var prev = i > first ? spline.GetPosition(i - 1) : p;
        var next = i < last ? spline.GetPosition(i + 1) : p;
        float length = 0.33f * MathF.Min((prev - p).Length(), (next - p).Length());
        SplineUtility.CalculateTangents(p, prev, next, Vector3.UnitZ, length, out var right, out var left);
        spline.SetTangentMode(i, ShapeTangentMode.Continuous);
        spline.SetRightTangent(i, right);
        spline.SetLeftTangent(i, left);
    }

    [Fact]
    public void LinearCornersGiveTheirOwnPolygonClosedBackToTheFirst()
    {
        var starts = new List<int>();
        var outline = Tessellate(Box(), starts);

        Assert.Equal([new(0, 0), new(0, 2), new(4, 2), new(4, 0)], outline);
        Assert.Equal([0, 1, 2, 3], starts);
    }

    [Fact]
    public void ASmoothedStraightLineStaysStraightAndInOrder()
    {
        var spline = Box();
        // Inserting x = 3, 2, 1 at the same index pushes the earlier ones back, so they end up as
        // 1, 2, 3 between the top corners.
        for (int n = 3; n >= 1; n--)
            spline.InsertPointAt(2, new Vector3(4f / 4 * n, 2, 0));
        for (int i = 1; i <= 5; i++)
            Smooth(spline, i, 1, 5);

        var outline = Tessellate(spline);

        var top = outline.Where(p => p.Y > 1).ToList();
        Assert.All(top, p => Assert.Equal(2f, p.Y, 5));
        // Sorting by x changes nothing only if the curve never doubles back on itself.
        Assert.Equal(top.OrderBy(p => p.X).ToList(), top);
        // The four curves touching an inner point bend; the sides and the floor do not.
        Assert.Equal(1 + 4 * Segments + 2, outline.Count);
    }

    [Fact]
    public void TangentsBendTheCurveBetweenTwoPoints()
    {
        var spline = Box();
        spline.SetTangentMode(1, ShapeTangentMode.Broken);
        spline.SetTangentMode(2, ShapeTangentMode.Broken);
        spline.SetRightTangent(1, new Vector3(0, 1, 0));
        spline.SetLeftTangent(2, new Vector3(0, 1, 0));
        var starts = new List<int>();

        var outline = Tessellate(spline, starts);

        // A cubic with both handles one unit up rises three quarters of a unit at its middle.
        var middle = outline[starts[1] + Segments / 2];
        // At the middle of a cubic each handle weighs 3/8, so two handles one unit up lift it by
        // 0.75 from y = 2.
        Assert.Equal(2, middle.X, 5);
        Assert.Equal(2.75f, middle.Y, 5);
        // Curve 0 is straight and adds one point, curve 1 adds eight, so the starts are 0, 1, 9
        // and 10.
        Assert.Equal([0, 1, 1 + Segments, 2 + Segments], starts);
    }

    [Fact]
    public void TheLastCurveClosesTheOutlineAndACornerIgnoresItsTangents()
    {
        var spline = Box();
        spline.SetTangentMode(3, ShapeTangentMode.Continuous);
        spline.SetRightTangent(3, new Vector3(-1, -1, 0));
        var outline = Tessellate(spline);
        // Three straight sides add one point each and the closing curve eight, 11 in all. The
        // first four are the corners, so the check below skips them.
        Assert.Equal(4 + Segments - 1, outline.Count);
        // From (4, 0) back to (0, 0), pulled below the floor.
        Assert.All(outline.Skip(4), p => Assert.True(p.Y < 0 && p.X is > 0 and < 4, $"{p}"));

        spline.SetCorner(3, true);
        Assert.Equal(4, Tessellate(spline).Count);
    }

    /// <summary>
    /// Columns are name, point, previous, next and expected right tangent at length 0.5. The
    /// direction is the unit vector to the next point minus the one to the previous: for the right
    /// angle (0, 1) - (-1, 0) = (1, 1), scaled to length 0.5. When the two cancel out, the tangent
    /// stands across them instead.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Tangents => new()
    {
        { "a straight line: towards the neighbours", new(1, 0, 0), new(0, 0, 0), new(2, 0, 0), new(0.5f, 0, 0) },
        { "a right angle: across the bisector", new(0, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0.5f * MathF.Sqrt(0.5f), 0.5f * MathF.Sqrt(0.5f), 0) },
        { "no previous neighbour: towards the next", new(0, 0, 0), new(0, 0, 0), new(0, 3, 0), new(0, 0.5f, 0) },
        { "both neighbours one way: across them, facing forward", new(0, 0, 0), new(2, 0, 0), new(1, 0, 0), new(0, 0.5f, 0) },
        { "no neighbours: none", new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Tangents))]
    public void ContinuousTangentsHaveTheGivenLengthAndMirrorEachOther(string name, Vector3 point, Vector3 prev, Vector3 next, Vector3 expectedRight)
    {
        SplineUtility.CalculateTangents(point, prev, next, Vector3.UnitZ, 0.5f, out var right, out var left);

        Assert.True(Vector3.Distance(expectedRight, right) < 1e-5f, $"{name}: {right}");
        Assert.Equal(-right, left);
    }

    [Fact]
    public void BadIndicesHeightsAndPieceCountsAreRefusedAndChangeNothing()
    {
        var spline = Box();
        // Goes up by one with each successful insert or removal below, so an equal value after the
        // refused calls shows that they left the spline alone.
        int version = spline.Version;

        // With four points, 4 is still a valid place to insert, as it appends; 5 would leave a
        // gap.
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.InsertPointAt(5, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.RemovePointAt(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.SetPosition(-1, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.SetHeight(0, -0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.SetTangentMode(0, (ShapeTangentMode)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => SplineTessellator.Tessellate(spline, 0, new List<Vector2>()));

        Assert.Equal(version, spline.Version);
        Assert.Equal(4, spline.GetPointCount());
        spline.InsertPointAt(4, new Vector3(2, -1, 0));
        spline.RemovePointAt(0);
        // The appended point comes last, and removing the first moves the others down by one.
        Assert.Equal([new(0, 2, 0), new(4, 2, 0), new(4, 0, 0), new(2, -1, 0)], Enumerable.Range(0, 4).Select(spline.GetPosition));
        Assert.Equal(version + 2, spline.Version);
    }
}
