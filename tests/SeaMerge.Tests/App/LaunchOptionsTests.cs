/*
 * Checks how LaunchOptions.Parse turns an argument array into typed options, and which command
 * lines it refuses. Accepted lines are parsed and their properties compared, both for flags given
 * and for the values left when a flag is absent. Refused lines must throw LaunchArgumentException
 * with a message that names the problem. One more test parses under a German culture, so a decimal
 * point must mean the same on every machine.
 */
namespace SeaMerge.Tests.App;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void EveryFlagIsRead()
    {
        // The "-7" shows that a leading minus does not turn a value into a flag, while a word such
        // as "--headless" after --data-dir counts as a missing value in the refusals below.
        var o = LaunchOptions.Parse(["--headless", "--seconds", "30", "--seed", "-7", "--data-dir", "/tmp/x", "--store-journal", "/tmp/j", "--race-seconds", "40"]);
        Assert.True(o.Headless);
        Assert.Equal(30f, o.Seconds);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("/tmp/j", o.StoreJournal);
        Assert.Equal(40, o.RaceSeconds);
        var shot = LaunchOptions.Parse(["--screenshot", "a.png", "--frames", "12"]);
        Assert.Equal(("a.png", 12), (shot.ScreenshotPath, shot.ScreenshotFrame));
        Assert.True(LaunchOptions.Parse(["--help"]).Help);
        // With no arguments the frame is already 1, yet --frames given without --screenshot is
        // refused.
        Assert.Equal(1, LaunchOptions.Parse([]).ScreenshotFrame);
        Assert.Equal((false, true), (o.SidebarEntry, LaunchOptions.Parse(["--sidebar-entry"]).SidebarEntry));
        // --autoplay has to be here: --duels without it is refused.
        var recorded = LaunchOptions.Parse(["--autoplay", "--duels", "--record", "r.smr"]);
        Assert.Equal((true, "r.smr"), (recorded.Duels, recorded.RecordPath));
        var replay = LaunchOptions.Parse(["--replay", "r.smr", "--headless", "--speed", "4"]);
        Assert.Equal(("r.smr", 4f), (replay.ReplayPath, replay.Speed));
        // Null means the flag was absent, so it can't be confused with a number of seconds; 0 is
        // refused.
        Assert.Equal((null, 5f), (o.MemoryLogSeconds, LaunchOptions.Parse(["--memory-log", "5"]).MemoryLogSeconds));
    }

    [Theory]
    [InlineData(Plimo.AdsMode.Simulated)]
    [InlineData(Plimo.AdsMode.Simulated, "--ads", "simulated")]
    [InlineData(Plimo.AdsMode.None, "--headless", "--ads", "none")]
    public void TheAdsModeIsSimulatedUnlessNoneIsAskedFor(Plimo.AdsMode expected, params string[] args) =>
        Assert.Equal(expected, LaunchOptions.Parse(args).Ads);

    /// <summary>
    /// Each row gives a piece of the message, then the arguments. The --replay rows put the
    /// conflicting flag on either side of it, so the check can't depend on order.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("--seconds needs a value", "--seconds")]
    [InlineData("--seconds takes a positive number", "--seconds", "-1")]
    [InlineData("--seconds takes a positive number", "--seconds", "NaN")]
    [InlineData("--seed takes a whole number", "--seed", "1.5")]
    [InlineData("--frames takes a whole number above 0", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames goes with --screenshot", "--frames", "3")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--ads takes simulated or none, not 'real'", "--ads", "real")]
    [InlineData("--ads needs a value", "--ads")]
    [InlineData("--race-seconds takes a whole number above 0", "--race-seconds", "0")]
    [InlineData("--replay plays a game as it was recorded; it takes no --seed", "--replay", "a.smr", "--seed", "3")]
    [InlineData("it takes no --data-dir", "--data-dir", "/tmp/x", "--replay", "a.smr")]
    [InlineData("it takes no --autoplay", "--replay", "a.smr", "--autoplay")]
    [InlineData("--duels goes with --autoplay", "--duels")]
    [InlineData("--record needs a value", "--record")]
    [InlineData("--memory-log takes a positive number of seconds", "--memory-log", "0")]
    [InlineData("--memory-log tells the window's memory; it cannot be used with --headless", "--headless", "--memory-log", "5")]
    public void ABadCommandLineIsRefusedWithAClearMessage(string message, params string[] args)
    {
        // Throws accepts only this exact exception type, so a FormatException escaping from number
        // parsing would fail the row.
        var e = Assert.Throws<LaunchArgumentException>(() => LaunchOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void NumbersAreReadTheSameInEveryLocale()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German uses the point to group digits, so a culture-bound float parse would read
            // "2.5" as 25.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(2.5f, LaunchOptions.Parse(["--seconds", "2.5"]).Seconds);
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread doesn't
            // run in German.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
