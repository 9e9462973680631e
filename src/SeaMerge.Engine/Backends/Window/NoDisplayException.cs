namespace SeaMerge.Engine;

/// <summary>No display to open a window on (raylib would crash inside its window set-up instead).</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
        : base("No display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window.")
    {
    }

    /// <summary>Windows and macOS always have one; elsewhere an X11 or Wayland display must be named.</summary>
    internal static void ThrowIfNone()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && !DisplayIsSet(Environment.GetEnvironmentVariable))
            throw new NoDisplayException();
    }

    internal static bool DisplayIsSet(Func<string, string?> variable) =>
        !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
}
