namespace SeaMerge.Engine;

/// <summary>Whether the game's window has the keyboard focus and whether it is minimised, asked each frame.</summary>
internal interface IWindowFocus
{
    bool IsFocused { get; }

    bool IsMinimised { get; }
}
