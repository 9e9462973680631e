namespace SeaMerge.Engine;

/// <summary>Frame pacing the game asks for; the window backend takes up a change at the start of the next frame.</summary>
public static class Application
{
    /// <summary>Frames per second to aim for; 0 or less means as fast as the machine goes.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Wait for the display's vertical sync before showing a frame.</summary>
    public static bool VSync { get; set; }

    /// <summary>
    /// Asks the backend to switch between the window and full screen before the next frame (a
    /// backend without a window only notes the state).
    /// </summary>
    public static void RequestToggleFullscreen() => Runtime.Current.FullscreenToggleRequested = true;
}
