using System.Runtime.InteropServices;

namespace SeaMerge.Engine;

/// <summary>
/// Whether the X display named by DISPLAY answers: when it does not, raylib goes on setting up
/// its GL state without a window and the process dies of a segmentation fault.
/// </summary>
internal static partial class X11Display
{
    /// <summary>False only when libX11 is there and the display refuses it.</summary>
    public static bool CanOpen()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib to ask: the window's own set-up is left to find out.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
