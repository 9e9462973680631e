using System.Net.Sockets;

namespace SeaMerge.Engine;

/// <summary>
/// Whether a local X display named by DISPLAY has a server listening: when none does, raylib goes
/// on setting up its GL state without a window and the process dies of a segmentation fault. The
/// server's socket is asked directly: calling Xlib before the window library does made its own
/// connection fail.
/// </summary>
internal static class X11Display
{
    const string SocketFolder = "/tmp/.X11-unix/X";

    /// <summary>False only for a local display (":N", ":N.S", "unix:N") whose socket takes no connection.</summary>
    public static bool CanOpen(string display)
    {
        if (LocalNumber(display) is not { } number)
            return true;
        // X servers on Linux listen on an abstract socket too; either will do.
        return Connects("\0" + SocketFolder + number) || Connects(SocketFolder + number);
    }

    /// <summary>The display number of a local display name; none for a remote or unreadable one.</summary>
    internal static int? LocalNumber(string display)
    {
        var rest = display.StartsWith("unix:", StringComparison.Ordinal) ? display[5..]
            : display.StartsWith(':') ? display[1..]
            : null;
        if (rest is null)
            return null;
        int dot = rest.IndexOf('.');
        return int.TryParse(dot < 0 ? rest : rest[..dot], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    static bool Connects(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
