namespace SeaMerge.Engine.Tests.Backends;

public sealed class PixelMipmapsTests
{
    // Grey-and-alpha pixels (two bytes each) or RGBA (four), rows top to bottom.
    [Theory]
    [InlineData(2, 2, 2, new byte[] { 0, 255, 100, 255, 200, 0, 100, 0 }, 1, 1, new byte[] { 100, 128 })]
    [InlineData(2, 2, 2, new byte[] { 1, 0, 2, 0, 2, 0, 2, 0 }, 1, 1, new byte[] { 2, 0 })] // 7/4 rounds to 2
    [InlineData(4, 2, 2, new byte[] { 10, 1, 20, 1, 90, 9, 90, 9, 30, 1, 40, 1, 90, 9, 90, 9 }, 2, 1, new byte[] { 25, 1, 90, 9 })]
    [InlineData(1, 4, 2, new byte[] { 10, 0, 30, 0, 50, 4, 70, 4 }, 1, 2, new byte[] { 20, 0, 60, 4 })] // one wide: only down the column
    [InlineData(4, 1, 2, new byte[] { 10, 0, 30, 0, 50, 4, 70, 4 }, 2, 1, new byte[] { 20, 0, 60, 4 })] // one high: only along the row
    [InlineData(2, 2, 4, new byte[] { 0, 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 0 }, 1, 1, new byte[] { 128, 128, 128, 128 })]
    [InlineData(3, 3, 4, new byte[] { 4, 0, 0, 8, 8, 0, 0, 8, 99, 99, 99, 99, 4, 0, 0, 8, 8, 0, 0, 8, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99 }, 1, 1, new byte[] { 6, 0, 0, 8 })] // odd: the last row and column left out
    public void EachPixelOfTheNextLevelIsTheRoundedMeanOfTheFourBelowIt(int width, int height, int bytesPerPixel, byte[] pixels, int newWidth, int newHeight, byte[] expected)
    {
        var target = new byte[expected.Length];

        var size = PixelMipmaps.Halve(pixels, width, height, bytesPerPixel, target);

        Assert.Equal((newWidth, newHeight), size);
        Assert.Equal(expected, target);
    }
}
