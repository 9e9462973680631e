/*
 * Checks the corners and texture coordinates that SpriteQuad.For computes from a sprite and its
 * placement. Picture supplies a sprite with a chosen pivot, the point that sits on the position
 * and stays put under rotation, scaling and flipping. Corners are named for the part of the
 * picture they carry, not for where they end up, so a mirrored quad has its BottomLeft on the
 * right. Positions are compared within a small distance, texture coordinates exactly.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

public sealed class SpriteQuadTests
{
    // 200 × 100 pixels at 100 pixels a unit: 2 × 1 units.
    static Sprite Picture(Vector2 pivot) => Sprite.Draw("picture", 200, 100, _ => { }, 100, pivot);

    [Fact]
    public void ASpriteHangsOnItsPivotAtItsPosition()
    {
        // The middle pivot leaves half the size on each side: 10 - 1 = 9 and 20 - 0.5 = 19.5.
        var centred = SpriteQuad.For(Picture(new(0.5f, 0.5f)), new Vector3(10, 20, 0), 0, Vector2.One, false, false);
        AssertNear(new Vector2(9, 19.5f), centred.BottomLeft);
        AssertNear(new Vector2(11, 20.5f), centred.TopRight);

        var fromCorner = SpriteQuad.For(Picture(new(0, 0)), new Vector3(10, 20, 0), 0, Vector2.One, false, false);
        AssertNear(new Vector2(10, 20), fromCorner.BottomLeft);
        AssertNear(new Vector2(12, 21), fromCorner.TopRight);
    }

    [Fact]
    public void RotationTurnsCounterClockwiseAndScaleStretchesAboutThePivot()
    {
        // Scaling has to come before rotation: 2 × 1 units become 4 × 3, and the corner (4, 3)
        // then turns to (-3, 4). The other order would give (-2, 6).
        var quad = SpriteQuad.For(Picture(new(0, 0)), Vector3.Zero, 90, new Vector2(2, 3), false, false);

        // The bottom edge (x from 0 to 4 once stretched) turns to point up the y axis.
        AssertNear(Vector2.Zero, quad.BottomLeft);
        AssertNear(new Vector2(0, 4), quad.BottomRight);
        AssertNear(new Vector2(-3, 4), quad.TopRight);
    }

    [Fact]
    public void FlipsMirrorThePictureAboutThePivot()
    {
        // The pivot lies 0.25 × 2 = 0.5 units from the left edge. Being off centre, it tells
        // mirroring about the pivot, which puts that edge at 0.5, from mirroring about the middle,
        // which would put it at 1.5.
        var sprite = Picture(new(0.25f, 0.5f));
        var plain = SpriteQuad.For(sprite, Vector3.Zero, 0, Vector2.One, false, false);
        var flipped = SpriteQuad.For(sprite, Vector3.Zero, 0, Vector2.One, true, false);

        // The corner carrying the picture's left edge is now on the right of the pivot.
        AssertNear(new Vector2(-0.5f, -0.5f), plain.BottomLeft);
        AssertNear(new Vector2(0.5f, -0.5f), flipped.BottomLeft);
        // Mirroring moves the corners and leaves the texture coordinates alone; changing both
        // would cancel out.
        Assert.Equal(plain.UvMin, flipped.UvMin);

        var upsideDown = SpriteQuad.For(sprite, Vector3.Zero, 0, Vector2.One, false, true);
        AssertNear(new Vector2(-0.5f, 0.5f), upsideDown.BottomLeft);
    }

    [Fact]
    public void PaddingGrowsTheQuadByThePaddedPixels()
    {
        // 10 pixels at 100 a unit add 0.1 on each side, so the half size grows from 1 × 0.5 to 1.1
        // × 0.6.
        var quad = SpriteQuad.For(Picture(new(0.5f, 0.5f)), Vector3.Zero, 0, Vector2.One, false, false, padding: 10);

        AssertNear(new Vector2(-1.1f, -0.6f), quad.BottomLeft);
        AssertNear(new Vector2(1.1f, 0.6f), quad.TopRight);
        Assert.Equal((Vector2.Zero, Vector2.One), (quad.UvMin, quad.UvMax));
    }

    [Fact]
    public void ATextureSpriteShowsItsRectangleOfTheTexture()
    {
        var texture = new Texture2D(64, 32);
        // The rectangle covers 16 to 48 of 64 across and 8 to 24 of 32 up, so both ranges run from
        // 0.25 to 0.75. Its 32 × 16 pixels have a half size of 0.16 × 0.08 units.
        var sprite = Sprite.FromTexture(texture, new RectF(16, 8, 32, 16), new Vector2(0.5f, 0.5f));

        var quad = SpriteQuad.For(sprite, Vector3.Zero, 0, Vector2.One, false, false);

        Assert.Equal(new Vector2(0.25f, 0.25f), quad.UvMin);
        Assert.Equal(new Vector2(0.75f, 0.75f), quad.UvMax);
        AssertNear(new Vector2(0.16f, 0.08f), quad.TopRight);
    }

    /// <summary>
    /// Turning by 90 degrees in floats leaves tiny remainders, so exact equality would fail.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
