using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>The focus of raylib's window.</summary>
internal sealed class RaylibWindowFocus : IWindowFocus
{
    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();
}
