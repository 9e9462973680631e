using System.Numerics;

namespace SeaMerge.Engine;

public enum InputHappeningType
{
    Pointer,
    Scroll,
    KeyDown,
    KeyUp,
}

/// <summary>One thing the input of a frame received: a pointer action, a wheel turn, a key going down or up.</summary>
public readonly record struct InputHappening(InputHappeningType Type, PointerActionKind PointerKind, Vector2 Position, float Amount, Key Key)
{
    public static InputHappening Pointer(PointerActionKind kind, Vector2 position) => new(InputHappeningType.Pointer, kind, position, 0, default);

    public static InputHappening Scroll(float amount) => new(InputHappeningType.Scroll, default, default, amount, default);

    public static InputHappening KeyChange(Key key, bool down) => new(down ? InputHappeningType.KeyDown : InputHappeningType.KeyUp, default, default, 0, key);
}
