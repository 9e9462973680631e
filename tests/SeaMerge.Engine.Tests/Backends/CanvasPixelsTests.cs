/*
 * Checks the arithmetic between UI screen pixels, target pixels and picture coordinates, without
 * opening a window. The UiViewport tests use a 500 × 1000 screen and targets of equal or smaller
 * size, and cover both directions of the mapping. The SpriteUv tests turn a point given as a
 * fraction of the sprite into a fraction of the picture that holds it.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>How UI screen pixels land on a target: mask rectangles as scissor boxes, sprite points in their GPU pictures.</summary>
public sealed class CanvasPixelsTests
{
    // Screen 500 × 1000; clip (x, y, width, height) in screen pixels, y up; the target's size; the box expected.
    [Theory]
    [InlineData(500, 1000, 100, 200, 50, 60, 100, 200, 50, 60)]
    [InlineData(500, 1000, 100.4f, 199.6f, 50.2f, 60, 100, 200, 51, 60)]
    [InlineData(50, 100, 100, 200, 50, 60, 10, 20, 5, 6)]
    [InlineData(500, 1000, -40, 900, 100, 300, 0, 900, 60, 100)]
    [InlineData(500, 1000, 600, 100, 50, 50, 500, 100, 0, 50)]
    public void AClipBecomesAScissorBoxInTargetPixelsCountedFromTheBottomRow(
        int targetWidth, int targetHeight, float x, float y, float width, float height, int bx, int by, int bw, int bh)
    {
        // Edges are scaled and rounded, and the size is their difference: x 100.4 to 150.6 becomes
        // 100 to 151, so 51 wide. Edges outside the target are pulled in: -40 to 60 becomes 0 to
        // 60, and a clip wholly to the right gets width 0 at x 500.
        var viewport = new UiViewport(500, 1000, targetWidth, targetHeight);

        Assert.Equal(new PixelRect(bx, by, bw, bh), viewport.Scissor(new RectF(x, y, width, height)));
    }

    /// <summary>
    /// Unlike a scissor box, a covering box rounds outwards: the low edge goes down and the high
    /// edge up. So y 200.7 to 210.7 becomes 200 to 211, where rounding to nearest would start at
    /// 201 and lose a touched row.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 100.2f, 200.7f, 50, 10, 100, 200, 51, 11)]
    [InlineData(250, 500, 100, 200, 50, 10, 50, 100, 25, 5)]
    [InlineData(500, 1000, -30, 990, 60, 40, 0, 990, 30, 10)]
    [InlineData(500, 1000, 700, 20, 10, 10, 500, 20, 0, 10)]
    public void AScreenBoxIsCoveredByTheTargetPixelsItTouches(
        int targetWidth, int targetHeight, float x, float y, float width, float height, int bx, int by, int bw, int bh)
    {
        var viewport = new UiViewport(500, 1000, targetWidth, targetHeight);

        Assert.Equal(new PixelRect(bx, by, bw, bh), viewport.Covering(new RectF(x, y, width, height)));
    }

    [Fact]
    public void TargetPixelsMapBackToTheScreenPixelsStretchedOverThem()
    {
        // The target is half the screen's size, so each target pixel spans two screen pixels and
        // all four numbers double.
        var viewport = new UiViewport(500, 1000, 250, 500);

        Assert.Equal(new RectF(100, 200, 50, 10), viewport.ScreenRectOf(new PixelRect(50, 100, 25, 5)));
    }

    [Fact]
    public void BoxesOverlapInTheirSharedPixelsOrNone()
    {
        // The boxes share x 20 to 30 and y 30 to 35, which leaves 10 × 5.
        Assert.Equal(new PixelRect(20, 30, 10, 5), UiViewport.Overlap(new PixelRect(0, 0, 30, 35), new PixelRect(20, 30, 50, 50)));
        var apart = UiViewport.Overlap(new PixelRect(0, 0, 10, 10), new PixelRect(20, 0, 10, 10));
        // For boxes apart the width alone is checked; the position of an empty overlap is left
        // open.
        Assert.Equal(0, apart.Width);
    }

    [Fact]
    public void ACodeDrawnSpriteLiesInsideThePaddingOfItsPicture()
    {
        // Padding of 2 on each side makes the picture 104 × 54, so the sprite spans 2 to 102
        // across and 2 to 52 up. The middle stays at one half because the padding is even.
        var sprite = Sprite.Draw("s", 100, 50, _ => { });

        Assert.Equal(new Vector2(2 / 104f, 2 / 54f), SpriteUv.At(sprite, 2, Vector2.Zero));
        Assert.Equal(new Vector2(102 / 104f, 52 / 54f), SpriteUv.At(sprite, 2, Vector2.One));
        Assert.Equal(new Vector2(0.5f, 0.5f), SpriteUv.At(sprite, 2, new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void ATextureSpriteIsLookedUpInItsRegionOfTheTextureBottomRowFirst()
    {
        // The region spans x 16 to 48 of 64 and y 8 to 24 of 32, so both axes run from 0.25 to
        // 0.75. A quarter of the way across is (16 + 8) / 64 = 0.375. The padding argument of 2
        // does not shift these results.
        var sprite = Sprite.FromTexture(new Texture2D(64, 32), new RectF(16, 8, 32, 16), new Vector2(0.5f, 0.5f));

        Assert.Equal(new Vector2(0.25f, 0.25f), SpriteUv.At(sprite, 2, Vector2.Zero));
        Assert.Equal(new Vector2(0.75f, 0.75f), SpriteUv.At(sprite, 2, Vector2.One));
        Assert.Equal(new Vector2(0.375f, 0.5f), SpriteUv.At(sprite, 2, new Vector2(0.25f, 0.5f)));
    }
}
