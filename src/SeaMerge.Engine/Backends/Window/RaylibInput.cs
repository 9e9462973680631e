using System.Numerics;
using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// Turns raylib's keyboard and mouse state into the engine's input of a frame. Key presses come
/// from raylib's queue of pressed keys, so a key pressed and released within one frame is still
/// seen going down and up. The left mouse button is the pointer, in game pixels through the
/// letterbox; a press on a black bar is not one, nor is the wheel turned over one.
/// </summary>
internal sealed class RaylibInput
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    Vector2? lastPointer;
    bool pointerHeld;

    public void Poll(InputState input, LetterboxLayout layout)
    {
        PollKeys(input);
        PollPointer(input, layout);
        PollWheel(input, layout);
    }

    static void PollWheel(InputState input, LetterboxLayout layout)
    {
        float notches = Raylib.GetMouseWheelMove();
        if (notches != 0 && float.IsFinite(notches) && layout.Contains(Raylib.GetMousePosition()))
            input.PushScroll(notches);
    }

    static void PollKeys(InputState input)
    {
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyMap.TryGetKey(code, out var key))
                input.PushKeyDown(key);
        }
        foreach (var key in Keys)
        {
            bool down = IsDown(key);
            // Still down is caught here when raylib's queue overflowed; up covers quick taps too.
            if (down && !input.GetKey(key))
                input.PushKeyDown(key);
            else if (!down && input.GetKey(key))
                input.PushKeyUp(key);
        }
    }

    static bool IsDown(Key key)
    {
        var codes = KeyMap.CodesOf(key);
        for (int i = 0; i < codes.Count; i++)
        {
            if (Raylib.IsKeyDown((KeyboardKey)codes[i]))
                return true;
        }
        return false;
    }

    void PollPointer(InputState input, LetterboxLayout layout)
    {
        var window = Raylib.GetMousePosition();
        var game = layout.WindowToGame(window);
        if (game != lastPointer && (pointerHeld || layout.Contains(window)))
            input.PushPointerMove(game);
        lastPointer = game;
        if (!pointerHeld && Raylib.IsMouseButtonPressed(MouseButton.Left) && layout.Contains(window))
        {
            input.PushPointerDown(game);
            pointerHeld = true;
        }
        else if (pointerHeld && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            input.PushPointerUp(game);
            pointerHeld = false;
        }
    }
}
