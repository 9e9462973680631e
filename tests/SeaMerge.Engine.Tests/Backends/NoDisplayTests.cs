/*
 * Checks how a missing display is noticed and reported: DisplayIsSet reads the variables through a
 * lookup the test passes in, LocalNumber parses a display name, and the RaylibBackend constructor
 * must throw NoDisplayException with an exact message. Only the last test changes the process's
 * real environment, and it puts it back.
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

    /// <summary>
    /// A screen suffix is dropped, so ":99.1" gives 99; a host name, a non-number or a negative
    /// number gives null.
    /// </summary>
    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":99.1", 99)]
    [InlineData("unix:12", 12)]
    [InlineData("localhost:10.0", null)]
    [InlineData(":x", null)]
    [InlineData(":-1", null)]
    public void ALocalDisplayIsKnownByItsNumber(string display, int? number)
    {
        Assert.Equal(number, X11Display.LocalNumber(display));
    }

    [Theory]
    [InlineData(null, "No display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window.")]
    [InlineData(":55", "The display ':55' could not be opened; run with --headless to play without a window.")]
    public void OpeningAWindowWithoutADisplayFailsWithOneClearLine(string? display, string line)
    {
        // These systems open windows without either variable, so there is nothing to check.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // Null removes the variable, so DISPLAY alone decides the outcome.
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var e = Assert.Throws<NoDisplayException>(() => new RaylibBackend());
            Assert.Equal(line, e.Message);
        }
        finally
        {
            // Restored even when an assertion fails, because later tests in this process read the
            // same variables.
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }
}
