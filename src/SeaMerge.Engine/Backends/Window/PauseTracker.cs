namespace SeaMerge.Engine;

/// <summary>
/// Tells when the game is paused (its window lost focus or was minimised) and resumed. Focus can
/// arrive a few frames after the window opens, or never without a window manager, so only losing
/// focus once held counts.
/// </summary>
internal sealed class PauseTracker(IWindowFocus window)
{
    bool hadFocus;

    public bool Paused { get; private set; }

    /// <summary>Takes the window's state of this frame and tells the runtime when the game pauses or resumes.</summary>
    public void Poll(Runtime runtime)
    {
        if (Update(window.IsFocused, window.IsMinimised))
            runtime.NotifyPause(Paused);
    }

    /// <summary>Takes this frame's window state; true when <see cref="Paused"/> changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        hadFocus |= focused;
        bool paused = minimised || (hadFocus && !focused);
        if (paused == Paused)
            return false;
        Paused = paused;
        return true;
    }
}
