using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Where the window was and how large, kept in the player's store so the next run opens it there.
/// A stored size the window could not have is ignored; a corner off every monitor is ignored by
/// the window itself.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string KeyX = "window_x";
    public const string KeyY = "window_y";
    public const string KeyWidth = "window_width";
    public const string KeyHeight = "window_height";

    /// <summary>Larger than any monitor; a bigger stored size is damage, not a window.</summary>
    const int LargestSide = 16384;

    /// <summary>What a key without a whole number reads as.</summary>
    const int Missing = int.MinValue;

    /// <summary>The stored placement, or none when a part is missing (or not a whole number) or its size is unusable.</summary>
    public static WindowPlacement? Read(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var placement = new WindowPlacement(store.GetInt(KeyX, Missing), store.GetInt(KeyY, Missing), store.GetInt(KeyWidth, Missing), store.GetInt(KeyHeight, Missing));
        return placement.X != Missing && placement.Y != Missing && placement.HasUsableSize ? placement : null;
    }

    /// <summary>The window's placement when not full screen (it is remembered while it is).</summary>
    public static WindowPlacement Of(RaylibBackend window)
    {
        var (x, y) = window.WindowPosition;
        var (width, height) = window.WindowSize;
        return new WindowPlacement(x, y, width, height);
    }

    public void Write(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(KeyX, X);
        store.SetInt(KeyY, Y);
        store.SetInt(KeyWidth, Width);
        store.SetInt(KeyHeight, Height);
    }

    bool HasUsableSize =>
        Width is >= RaylibBackend.MinimumWidth and <= LargestSide && Height is >= RaylibBackend.MinimumHeight and <= LargestSide;
}
