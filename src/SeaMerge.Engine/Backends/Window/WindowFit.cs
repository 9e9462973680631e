namespace SeaMerge.Engine;

/// <summary>A rectangle of desktop pixels: origin top-left, y down.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>Keeps a remembered window placement usable on the monitors there are now.</summary>
internal static class WindowFit
{
    /// <summary>How much of the window's top edge (where its title bar is) must be on a monitor to be grabbed.</summary>
    const int GrabWidth = 64;
    const int GrabHeight = 24;

    /// <summary>The most of a monitor a window may cover when it opens.</summary>
    const float MonitorShare = 0.9f;

    /// <summary>True when the window's top strip is on some monitor, so the player can reach and move it.</summary>
    public static bool IsReachable(PixelRect window, IEnumerable<PixelRect> monitors)
    {
        foreach (var m in monitors)
        {
            int overlapWidth = Math.Min(window.X + window.Width, m.X + m.Width) - Math.Max(window.X, m.X);
            int overlapHeight = Math.Min(window.Y + GrabHeight, m.Y + m.Height) - Math.Max(window.Y, m.Y);
            if (overlapWidth >= Math.Min(GrabWidth, window.Width) && overlapHeight >= GrabHeight)
                return true;
        }
        return false;
    }

    /// <summary>Shrinks a size, keeping its shape, until it fits on a monitor with room for the desktop's bars.</summary>
    public static (int Width, int Height) FitOnMonitor(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (width, height);
        float scale = Math.Min(1f, Math.Min(monitorWidth * MonitorShare / width, monitorHeight * MonitorShare / height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
