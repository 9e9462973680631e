using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

public sealed class LetterboxLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // exactly 9:16
    [InlineData(1000, 960, 230, 0, 540, 960)] // wide: bars left and right
    [InlineData(1001, 960, 230, 0, 540, 960)] // an odd spare pixel goes to the right bar
    [InlineData(540, 1200, 0, 120, 540, 960)] // tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // 1080 × 9 / 16 = 607.5, rounded
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still has a picture
    public void ThePictureIsTheLargestCentredNineBySixteenBox(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new LetterboxLayout(x, y, width, height), LetterboxLayout.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void WindowPointsMapToGamePixelsFromTheBottomLeftOfThePicture()
    {
        var layout = LetterboxLayout.Fit(1000, 960); // picture at x 230..770

        Assert.Equal(new Vector2(0, 960), layout.WindowToGame(new Vector2(230, 0)));
        Assert.Equal(new Vector2(0, 0), layout.WindowToGame(new Vector2(230, 960)));
        Assert.Equal(new Vector2(540, 0), layout.WindowToGame(new Vector2(770, 960)));
        Assert.Equal(new Vector2(270, 480), layout.WindowToGame(new Vector2(500, 480)));
        var p = new Vector2(321.5f, 77.25f);
        Assert.Equal(p, layout.GameToWindow(layout.WindowToGame(p)));
    }

    [Theory]
    [InlineData(229, 500, false)] // left bar
    [InlineData(230, 500, true)]
    [InlineData(769.9f, 500, true)]
    [InlineData(770, 500, false)] // right bar
    [InlineData(500, -1, false)]
    public void OnlyThePictureTakesPresses(float x, float y, bool inside)
    {
        Assert.Equal(inside, LetterboxLayout.Fit(1000, 960).Contains(new Vector2(x, y)));
    }
}
