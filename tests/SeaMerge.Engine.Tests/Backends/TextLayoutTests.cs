using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>How UI text is split, placed in its box, turned with it and stamped for bold and outlines.</summary>
public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("one", new[] { "one" })]
    [InlineData("", new[] { "" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("end\n", new[] { "end", "" })]
    public void LinesAreTheSlicesBetweenLineBreaks(string text, string[] expected)
    {
        var lines = new List<string>();
        foreach (var line in new TextLines(text))
            lines.Add(line.ToString());
        Assert.Equal(expected, lines);
    }

    // A 200 × 100 box holding two lines of size 20 (block 80 × 44: 20 + 1.2 × 20); the second line is 40 wide.
    // Starts are y-down from the box's top-left corner, to each line's top.
    [Theory]
    [InlineData(UiAlignment.UpperLeft, 0, 0, 0, 24)]
    [InlineData(UiAlignment.UpperCenter, 60, 0, 80, 24)]
    [InlineData(UiAlignment.UpperRight, 120, 0, 160, 24)]
    [InlineData(UiAlignment.MiddleLeft, 0, 28, 0, 52)]
    [InlineData(UiAlignment.MiddleCenter, 60, 28, 80, 52)]
    [InlineData(UiAlignment.LowerRight, 120, 56, 160, 80)]
    [InlineData(UiAlignment.LowerLeft, 0, 56, 0, 80)]
    public void EachLineStartsWhereTheAlignmentPutsTheBlockAndTheLineInIt(UiAlignment alignment, float x0, float y0, float x1, float y1)
    {
        var box = new Vector2(200, 100);
        var block = new Vector2(80, 20 + 1.2f * 20);

        AssertPoint(new Vector2(x0, y0), TextPlacement.LineStart(box, block, 80, 0, 20, alignment));
        AssertPoint(new Vector2(x1, y1), TextPlacement.LineStart(box, block, 40, 1, 20, alignment));
    }

    [Fact]
    public void ABlockLargerThanItsBoxOverflowsItEvenlyWhenCentred()
    {
        var start = TextPlacement.LineStart(new Vector2(0, 10), new Vector2(60, 30), 60, 0, 30, UiAlignment.MiddleCenter);

        AssertPoint(new Vector2(-30, -10), start);
    }

    // Quad (y-up pixels, by its lower-left, lower-right and upper-left corners), its turn, and the
    // frame expected: origin, right, down. Upright; a quarter turn; mirrored across; squashed to no
    // width, when the turn gives the direction across.
    public static TheoryData<Vector2, Vector2, Vector2, float, Vector2, Vector2, Vector2> Frames => new()
    {
        { new(10, 20), new(110, 20), new(10, 70), 0, new(10, 70), Vector2.UnitX, -Vector2.UnitY },
        { new(50, 0), new(50, 100), new(0, 0), 90, new(0, 0), Vector2.UnitY, Vector2.UnitX },
        { new(100, 0), new(0, 0), new(100, 40), 0, new(100, 40), -Vector2.UnitX, -Vector2.UnitY },
        { new(30, 30), new(30, 30), new(-20, 30), 90, new(-20, 30), Vector2.UnitY, Vector2.UnitX },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void AFrameOnAQuadStartsAtItsTopLeftAndRunsAlongItsAxesDownwards(
        Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, float rotation, Vector2 origin, Vector2 right, Vector2 down)
    {
        var quad = new UiQuad(bottomLeft, bottomRight, bottomRight + topLeft - bottomLeft, topLeft);

        var frame = TextFrame.OnQuad(quad, rotation);

        AssertPoint(origin, frame.Origin);
        AssertPoint(right, frame.Right);
        AssertPoint(down, frame.Down);
    }

    [Fact]
    public void PlainTextIsStampedOnceAndBoldTextInAnEvenRowAcrossItsCentre()
    {
        var stamps = new List<Vector2>();
        TextStamps.Glyphs(bold: false, 40, stamps);
        Assert.Equal([Vector2.Zero], stamps);

        TextStamps.Glyphs(bold: true, 100, stamps);
        float spread = 100 * TextStamps.BoldSpread;
        Assert.Equal(-spread / 2, stamps[0].X, 4);
        Assert.Equal(spread / 2, stamps[^1].X, 4);
        Assert.All(stamps, s => Assert.Equal(0, s.Y));
        Assert.All(stamps.Zip(stamps.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.X, 0.01f, TextStamps.Spacing));

        // Even tiny bold text is spread a whole pixel, or it would not look any heavier.
        TextStamps.Glyphs(bold: true, 4, stamps);
        Assert.Equal(1, stamps[^1].X - stamps[0].X, 4);
    }

    [Theory]
    [InlineData(false, 60, 1f)]
    [InlineData(false, 60, 4.5f)]
    [InlineData(true, 60, 3f)]
    [InlineData(true, 115, 9.6f)]
    public void AnOutlineFillsTheDiscOfItsWidthAroundTheGlyphStampsWithoutGoingBeyond(bool bold, float size, float width)
    {
        var glyphs = new List<Vector2>();
        TextStamps.Glyphs(bold, size, glyphs);
        var outline = new List<Vector2>();

        TextStamps.Outline(width, size, glyphs, outline);

        float Nearest(Vector2 p, List<Vector2> set) => set.Min(s => Vector2.Distance(p, s));
        Assert.All(outline, s => Assert.InRange(Nearest(s, glyphs), 0, width + 1e-3f));
        // No seam shows at the edge, and no hole inside is wider than the strokes close up.
        float fill = Math.Max(TextStamps.Spacing, size * TextStamps.FillSpacing);
        for (float y = -width; y <= width; y += 0.25f)
            for (float x = -width; x <= width; x += 0.25f)
            {
                var p = new Vector2(x, y);
                if (p.Length() <= width && p.Length() > 0.5f)
                    Assert.True(Nearest(glyphs[0] + p, outline) <= fill, $"A gap at {p} in an outline of {width}.");
            }
        for (int k = 0; k < 360; k++)
        {
            var rim = new Vector2(MathF.Cos(k * MathF.PI / 180), MathF.Sin(k * MathF.PI / 180)) * width;
            Assert.True(Nearest(glyphs[0] + rim, outline) <= TextStamps.Spacing, $"A seam at {rim} on the edge of an outline of {width}.");
        }
    }

    [Fact]
    public void AThickOutlineOnALargeTextTakesFarFewerStampsThanAFilledDisc()
    {
        var glyphs = new List<Vector2>();
        TextStamps.Glyphs(bold: true, 115, glyphs);
        var outline = new List<Vector2>();
        TextStamps.Outline(9.6f, 115, glyphs, outline);
        // A disc filled at the edge's spacing: eight rings, 225 stamps around each glyph stamp.
        Assert.InRange(outline.Count, 1, 2 * 225 / 3);
    }

    [Fact]
    public void NoOutlineWidthStampsNoOutline()
    {
        var outline = new List<Vector2> { Vector2.One };

        TextStamps.Outline(0, 40, [Vector2.Zero], outline);

        Assert.Empty(outline);
    }

    static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
