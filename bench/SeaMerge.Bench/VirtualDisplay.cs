using System.Diagnostics;

namespace SeaMerge.Bench;

/// <summary>
/// Figures that need a window run on the display there is, or, without one, in a copy of the
/// bench under a virtual X display (Xvfb) with software GL.
/// </summary>
internal static class VirtualDisplay
{
    const string XvfbRun = "/usr/bin/xvfb-run";

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The figure measured here when there is a display, else its line from a copy of the bench under Xvfb.</summary>
    public static string Run(string figure, Func<string> measure)
    {
        if (HasDisplay)
            return measure();
        if (!File.Exists(XvfbRun))
            return $"{figure}: skipped (no display and no xvfb-run)";
        var info = new ProcessStartInfo(XvfbRun)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", typeof(VirtualDisplay).Assembly.Location, figure })
            info.ArgumentList.Add(arg);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return process.ExitCode == 0 && output.Length > 0
            ? output
            : $"{figure}: the run under Xvfb failed (exit {process.ExitCode}): {error.Result.Trim()}";
    }
}
