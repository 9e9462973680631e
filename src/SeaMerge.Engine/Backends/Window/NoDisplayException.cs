namespace SeaMerge.Engine;

/// <summary>No display to open a window on (raylib would crash inside its window set-up instead).</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
        : base("No display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window.")
    {
    }

    NoDisplayException(string message)
        : base(message)
    {
    }

    /// <summary>
    /// Windows and macOS always have one; elsewhere an X11 or Wayland display must be named, and an
    /// X11 one must answer.
    /// </summary>
    internal static void ThrowIfNone()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        if (!DisplayIsSet(Environment.GetEnvironmentVariable))
            throw new NoDisplayException();
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11) && !X11Display.CanOpen(x11))
            throw new NoDisplayException($"The display '{x11}' could not be opened; run with --headless to play without a window.");
    }

    internal static bool DisplayIsSet(Func<string, string?> variable) =>
        !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
}
