/*
 * Checks the fish sprites against the collision circle of their level, plus their caching,
 * previews and rim patterns. Geometry is judged by running a sprite's drawing through a test
 * painter: ReachPainter gives the farthest distance from the centre, RecordingPainter the list of
 * calls. Sizes in world units become pixels at 200 per unit, and the canvas is as wide as the
 * circle, so half its width serves as the radius.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

public sealed class FishArtTests
{
    /// <summary>
    /// In world units; the whale's diameter is measured against it.
    /// </summary>
    const float TankInnerWidth = 7.2f;

    public static TheoryData<int, int> EveryFace()
    {
        var data = new TheoryData<int, int>();
        for (int level = 0; level < FishLevels.Count; level++)
            for (int face = 0; face < FishArt.FaceCount; face++)
                data.Add(level, face);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryFace))]
    public void Each_face_is_a_square_as_wide_as_the_fish_circle(int level, int face)
    {
        var sprite = FishArt.Get(level, face);

        // Diameter in pixels: level 0 has radius 0.3, so 2 * 0.3 * 200 gives a side of 120.
        int side = (int)MathF.Round(2 * FishArt.Radius(level) * 200);
        Assert.Equal(side, sprite.Width);
        Assert.Equal(side, sprite.Height);
        Assert.Equal(200f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // Rounding to whole pixels moves the side by up to half a pixel, or 0.0025 units, which
        // the tolerance covers.
        Assert.Equal(2 * FishArt.Radius(level), sprite.WorldSize.X, 0.005f);
        Assert.NotNull(sprite.Drawing);
    }

    /// <summary>Fins and tails reaching past the collider would overlap the neighbours in a pile.</summary>
    [Theory]
    [MemberData(nameof(EveryFace))]
    public void Each_face_stays_within_the_fish_circle_and_nearly_fills_it(int level, int face)
    {
        var sprite = FishArt.Get(level, face);
        // Distance from the centre is measured rather than boxes, because the corner of a box can
        // lie outside the circle when the shape itself does not.
        var painter = new ReachPainter(sprite.Width, sprite.Height);
        sprite.Drawing!(painter);
        float radius = sprite.Width / 2f;
        // For a sprite 120 pixels wide the radius is 60, so the reach must lie between 51 and 60.
        Assert.InRange(painter.Reach, radius * 0.85f, radius);
    }

    [Fact]
    public void Sprites_are_made_once_and_the_faces_differ()
    {
        var all = EveryFace().Select(row => FishArt.Get((int)row[0], (int)row[1])).ToList();

        // 11 levels times 3 faces.
        Assert.Equal(33, all.Distinct().Count());
        Assert.Equal(33, all.Select(s => s.Name).Distinct().Count());
        for (int level = 0; level < FishLevels.Count; level++)
        {
            Assert.Same(FishArt.Get(level, 2), FishArt.Get(level, 2));
            Assert.Same(FishArt.Preview(level), FishArt.Preview(level));
        }
    }

    [Fact]
    public void Every_face_draws_differently()
    {
        for (int level = 0; level < FishLevels.Count; level++)
        {
            // PaintCall is a record, so its text lists kind, colour, box and text; two faces match
            // only if their whole call lists print the same.
            var drawings = Enumerable.Range(0, FishArt.FaceCount)
                .Select(face => string.Join(";", RecordingPainter.Record(FishArt.Get(level, face)).Calls))
                .ToList();
            Assert.Equal(FishArt.FaceCount, drawings.Distinct().Count());
        }
    }

    [Fact]
    public void Previews_share_one_size_that_fits_the_bubble()
    {
        // Distinct compares the vectors exactly, so Single below fails on the slightest difference
        // in size.
        var sizes = Enumerable.Range(0, FishLevels.Count).Select(l => FishArt.Preview(l).WorldSize).Distinct().ToList();

        var size = Assert.Single(sizes);
        Assert.True(size.X < SceneArt.PreviewBubble.WorldSize.X);
    }

    [Fact]
    public void Radii_rise_and_the_whale_spans_two_fifths_of_the_tank()
    {
        var radii = Enumerable.Range(0, FishLevels.Count).Select(FishArt.Radius).ToList();

        Assert.Equal(0.3f, radii[0], 0.0001f);
        // Zip pairs each radius with the next one, giving 10 pairs for 11 levels; equal neighbours
        // fail too.
        Assert.All(radii.Zip(radii.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        // With a width of 7.2 this allows a diameter from about 2.74 to 3.02 units.
        Assert.InRange(2 * radii[^1] / TankInnerWidth, 0.38f, 0.42f);
    }

    /// <summary>
    /// Each row puts one argument just outside its range (levels 0 to 10, faces 0 to 2) and keeps
    /// the other valid, so the reported parameter name is unambiguous.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(11, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 3)]
    public void Out_of_range_level_or_face_is_refused(int level, int face)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => FishArt.Get(level, face));
        Assert.Equal(level is < 0 or > 10 ? "level" : "face", error.ParamName);
    }

    [Fact]
    public void Each_level_has_its_own_rim_pattern_close_to_the_outline()
    {
        var signatures = new List<string>();
        for (int level = 0; level < FishLevels.Count; level++)
        {
            var sprite = FishArt.Get(level, 0);
            var rimColor = FishKinds.All[level].RimColor;
            // Rim marks are recognised by colour alone, so any other part painted in the rim
            // colour would be counted and held to the distance check below.
            var marks = RecordingPainter.Record(sprite).Calls.Where(c => c.Color == rimColor).ToList();
            var half = sprite.Width / 2f;

            Assert.True(marks.Count >= 5, $"level {level} has {marks.Count} rim marks");
            // Distance from the centre as a share of the half width: with a half width of 60, mark
            // centres must lie 33 to 57 pixels out.
            Assert.All(marks, m => Assert.InRange(Vector2.Distance(m.Center, new Vector2(half)) / half, 0.55f, 0.95f));
            var shape = marks.GroupBy(m => m.Kind).OrderBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}");
            // The largest mark's box diagonal in twentieths of the half width, so fish of
            // different sizes compare fairly: 12 pixels on a half width of 60 gives 4. Levels with
            // the same kinds and counts of marks can still differ by this number.
            var size = MathF.Round(marks.Max(m => (m.Max - m.Min).Length()) / half * 20);
            signatures.Add($"{string.Join(",", shape)}/{size}");
        }

        Assert.Equal(FishLevels.Count, signatures.Distinct().Count());
    }
}
