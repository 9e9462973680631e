using System.Runtime.InteropServices;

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

    [Theory]
    [InlineData(null, "No display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window.")]
    [InlineData(":55", "The display ':55' could not be opened; run with --headless to play without a window.")]
    public void OpeningAWindowWithoutADisplayFailsWithOneClearLine(string? display, string line)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        // Without Xlib there is nothing to ask whether a named display answers.
        if (display is not null && !NativeLibrary.TryLoad("libX11.so.6", out _))
            return;
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var e = Assert.Throws<NoDisplayException>(() => new RaylibBackend());
            Assert.Equal(line, e.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }
}
