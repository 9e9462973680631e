/*
 * Checks the helpers that work on raw pixel bytes, four to a pixel with alpha last. CopyFlipped
 * writes into a second buffer, while Premultiply and Unpremultiply change the buffer they are
 * given. Results are compared with worked bytes or, for a round trip, within a tolerance.
 */
namespace SeaMerge.Engine.Tests.Backends;

public sealed class PixelRowsTests
{
    [Fact]
    public void FlippingReversesTheRowsAndKeepsEachRowsPixels()
    {
        // Two pixels a row, three rows; every byte of a row holds its row number.
        byte[] rows = [.. Enumerable.Range(0, 24).Select(i => (byte)(i / 8))];
        var flipped = new byte[24];

        PixelRows.CopyFlipped(rows, flipped, 2, 3);

        Assert.Equal([.. Enumerable.Repeat((byte)2, 8), .. Enumerable.Repeat((byte)1, 8), .. Enumerable.Repeat((byte)0, 8)], flipped);
        var back = new byte[24];
        PixelRows.CopyFlipped(flipped, back, 2, 3);
        Assert.Equal(rows, back);
    }

    [Fact]
    public void FlippingRefusesBuffersSmallerThanThePicture()
    {
        // The picture needs 2 × 3 × 4 = 24 bytes. Only the source, with 16, is too short, so its
        // length is what must be refused.
        Assert.Throws<ArgumentException>(() => PixelRows.CopyFlipped(new byte[16], new byte[24], 2, 3));
    }

    /// <summary>
    /// For alpha 128, 200 × 128 / 255 = 100.4 gives 100, and 50 gives 25. Alpha itself is left as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)] // opaque stays
    [InlineData(200, 100, 50, 128, 100, 50, 25)]
    [InlineData(255, 255, 255, 1, 1, 1, 1)]
    [InlineData(90, 80, 70, 0, 0, 0, 0)] // nothing of a transparent colour is left
    public void PremultiplyingScalesColourByAlpha(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        byte[] pixel = [r, g, b, a];
        PixelRows.Premultiply(pixel);
        Assert.Equal([pr, pg, pb, a], pixel);
    }

    [Theory]
    [InlineData(200, 100, 50, 255)]
    [InlineData(200, 100, 50, 128)]
    [InlineData(17, 250, 3, 64)]
    public void UnpremultiplyingUndoesPremultiplyingWithinRounding(byte r, byte g, byte b, byte a)
    {
        byte[] pixel = [r, g, b, a];
        PixelRows.Premultiply(pixel);
        PixelRows.Unpremultiply(pixel);
        // Premultiplying loses the low bits of a faint colour; the error grows as alpha falls.
        int tolerance = 255 / a + 1;
        // With integer division the tolerance is 2 for alpha 255 and 128, and 255 / 64 + 1 = 4 for
        // alpha 64.
        Assert.InRange(pixel[0], r - tolerance, r + tolerance);
        Assert.InRange(pixel[1], g - tolerance, g + tolerance);
        Assert.InRange(pixel[2], b - tolerance, b + tolerance);
        Assert.Equal(a, pixel[3]);
    }

    [Fact]
    public void UnpremultiplyingNeverOverflowsAndClearsTransparentPixels()
    {
        // 255 × 255 / 100 is about 650 and must stop at 255; 10 gives 25.5, rounded to 26. Alpha 0
        // leaves nothing to divide by, so the colour becomes zero.
        byte[] pixels = [255, 10, 0, 100, 5, 5, 5, 0];
        PixelRows.Unpremultiply(pixels);
        Assert.Equal([255, 26, 0, 100, 0, 0, 0, 0], pixels);
    }
}
