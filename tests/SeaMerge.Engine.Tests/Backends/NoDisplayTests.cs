/*
 * Checks how a missing display is detected and reported. The first test hands DisplayIsSet a
 * lookup over a dictionary, so the process environment stays untouched; the second clears the real
 * variables, opens the window backend and restores them.
 */
namespace SeaMerge.Engine.Tests.Backends;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void AWindowNeedsAnX11OrAWaylandDisplay(string? display, string? wayland, bool hasDisplay)
    {
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(hasDisplay, NoDisplayException.DisplayIsSet(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void OpeningAWindowWithoutADisplayFailsWithOneClearLine()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        // Environment variables belong to the whole process, so the old values are kept for the
        // finally block; otherwise later tests would find no display.
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var e = Assert.Throws<NoDisplayException>(() => new RaylibBackend());
            Assert.Equal("No display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window.", e.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }
}
