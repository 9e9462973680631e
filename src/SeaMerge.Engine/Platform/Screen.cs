namespace SeaMerge.Engine;

/// <summary>The game's drawing area, as the backend reports it.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Backend.Screen.Width;
    public static int Height => Runtime.Current.Backend.Screen.Height;

    /// <summary>The part of the screen the system keeps clear of cut-outs and corners.</summary>
    public static RectF SafeArea => Runtime.Current.Backend.Screen.SafeArea;
}
