using System.Diagnostics;

namespace SeaMerge.Bench;

/// <summary>
/// An X display of its own for one window. Windows sharing a display take each other's focus, and
/// the game pauses, game time and all, in a window that has lost it.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    const string Xvfb = "/usr/bin/Xvfb";

    readonly Process server;

    /// <summary>The DISPLAY value the window is to use.</summary>
    public string Display { get; }

    XvfbServer(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>A running server on a display number it found free itself; null without Xvfb or when it did not start.</summary>
    public static XvfbServer? Start()
    {
        if (!File.Exists(Xvfb))
            return null;
        var info = new ProcessStartInfo(Xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(arg);
        var server = Process.Start(info)!;
        _ = server.StandardError.ReadToEndAsync();
        // The server writes its display number once it takes connections.
        string? number = server.StandardOutput.ReadLine();
        if (int.TryParse(number, out _))
            return new XvfbServer(server, ":" + number);
        Stop(server);
        return null;
    }

    /// <summary>The settings a window started on this display needs: the display, and software GL as under xvfb-run.</summary>
    public void Apply(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
    }

    public void Dispose() => Stop(server);

    static void Stop(Process server)
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
