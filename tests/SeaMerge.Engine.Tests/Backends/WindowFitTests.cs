namespace SeaMerge.Engine.Tests.Backends;

public sealed class WindowFitTests
{
    static readonly PixelRect[] Monitors = [new(0, 0, 1920, 1080), new(1920, 200, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2000, 300, true)] // on the second monitor
    [InlineData(1850, 100, true)] // mostly off the first, but its title bar can still be grabbed
    [InlineData(1900, 10, false)] // past the first's right edge, above the second's top
    [InlineData(-600, 50, false)] // left of every monitor
    [InlineData(100, -30, false)] // title bar above the top
    [InlineData(100, 1070, false)] // only a sliver left at the bottom
    public void ARememberedPositionIsUsedOnlyWhenTheWindowCanBeReached(int x, int y, bool reachable)
    {
        Assert.Equal(reachable, WindowFit.IsReachable(new PixelRect(x, y, 540, 960), Monitors));
    }

    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(540, 960, 1280, 1024, 518, 921)] // 90 % of the height
    [InlineData(2000, 500, 1600, 1200, 1440, 360)] // 90 % of the width
    [InlineData(540, 960, 0, 0, 540, 960)] // no monitor facts: as asked
    public void AWindowLargerThanTheMonitorShrinksKeepingItsShape(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowFit.FitOnMonitor(width, height, monitorWidth, monitorHeight));
    }
}
