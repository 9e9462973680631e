using System.Numerics;

namespace SeaMerge.Engine;

public enum Key
{
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    Space,
    Enter,
    Escape,
    F11,
    Backspace,
    Tab,
}

public enum PointerActionKind
{
    Down,
    Move,
    Up,
}

/// <summary>One pointer happening of a frame, at a screen position (pixels, origin bottom-left).</summary>
public readonly record struct PointerAction(PointerActionKind Kind, Vector2 Position);

/// <summary>
/// The input of the current frame. Backends push what happened (in order) before the frame runs;
/// a press and a release within one frame are both kept.
/// </summary>
public sealed class InputState
{
    readonly List<PointerAction> pointerActions = new();
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> pressed = new();
    readonly HashSet<Key> released = new();
    // What was pushed since the frame began; the next frame takes it, so input pushed while a frame
    // runs (a script, a test between frames, the backend before the frame) is never lost.
    readonly List<InputHappening> queue = new();

    /// <summary>Hears every happening as a frame takes it, in order (a recording of the run).</summary>
    public Action<InputHappening>? Taken { get; set; }

    /// <summary>Last known pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public IReadOnlyList<PointerAction> PointerActions => pointerActions;

    /// <summary>Mouse wheel turned this frame, in notches; positive when turned away from the user.</summary>
    public float ScrollDelta { get; private set; }

    public void PushPointerDown(Vector2 position) => queue.Add(InputHappening.Pointer(PointerActionKind.Down, position));

    public void PushPointerMove(Vector2 position) => queue.Add(InputHappening.Pointer(PointerActionKind.Move, position));

    public void PushPointerUp(Vector2 position) => queue.Add(InputHappening.Pointer(PointerActionKind.Up, position));

    public void PushScroll(float delta)
    {
        if (!float.IsFinite(delta))
            throw new ArgumentOutOfRangeException(nameof(delta), delta, "A wheel movement must be a finite number.");
        queue.Add(InputHappening.Scroll(delta));
    }

    public void PushKeyDown(Key key) => queue.Add(InputHappening.KeyChange(key, down: true));

    public void PushKeyUp(Key key) => queue.Add(InputHappening.KeyChange(key, down: false));

    /// <summary>Queues a happening as it was taken before (a recording played back).</summary>
    public void Push(InputHappening happening) => queue.Add(happening);

    /// <summary>Forgets what was pushed for the next frame (a recording played back replaces it).</summary>
    public void DiscardQueued() => queue.Clear();

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressed.Contains(key);

    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>Starts a frame: last frame's happenings are forgotten and the queued ones become this frame's.</summary>
    internal void BeginFrame()
    {
        pointerActions.Clear();
        pressed.Clear();
        released.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        ScrollDelta = 0;
        foreach (var h in queue)
        {
            Taken?.Invoke(h);
            Apply(h);
        }
        queue.Clear();
    }

    void Apply(InputHappening h)
    {
        switch (h.Type)
        {
            case InputHappeningType.Pointer:
                ApplyPointer(h.PointerKind, h.Position);
                break;
            case InputHappeningType.Scroll:
                ScrollDelta += h.Amount;
                break;
            case InputHappeningType.KeyDown:
                if (held.Add(h.Key))
                    pressed.Add(h.Key);
                break;
            case InputHappeningType.KeyUp:
                if (held.Remove(h.Key))
                    released.Add(h.Key);
                break;
        }
    }

    void ApplyPointer(PointerActionKind kind, Vector2 position)
    {
        if (kind == PointerActionKind.Move && position == PointerPosition && pointerActions.Count > 0 && pointerActions[^1].Kind == PointerActionKind.Move)
            return;
        pointerActions.Add(new PointerAction(kind, position));
        PointerPosition = position;
        if (kind == PointerActionKind.Down)
        {
            PointerHeld = true;
            PointerPressedThisFrame = true;
        }
        else if (kind == PointerActionKind.Up)
        {
            PointerHeld = false;
            PointerReleasedThisFrame = true;
        }
    }
}

/// <summary>
/// The input of the running game, as components read it. While a modal canvas is live (see
/// <see cref="Canvas.Modal"/>) the keys, the held pointer and the wheel read as idle; a key still
/// held when it closes reads as held again, but not as pressed.
/// </summary>
public static class Input
{
    static InputState State => Runtime.Current.Input;

    static bool HeldBack => Runtime.Current.Canvases.TopModal() is not null;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld && !HeldBack;
    public static bool PointerPressedThisFrame => State.PointerPressedThisFrame && !HeldBack;
    public static float ScrollDelta => HeldBack ? 0 : State.ScrollDelta;
    public static bool GetKey(Key key) => State.GetKey(key) && !HeldBack;
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key) && !HeldBack;
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key) && !HeldBack;
}

/// <summary>What a pointer hook receives: a value, so a press, drag or release allocates nothing.</summary>
public readonly struct PointerEvent
{
    /// <summary>Screen position in pixels, origin bottom-left.</summary>
    public Vector2 ScreenPosition { get; internal init; }

    /// <summary>The position on the main camera's world plane.</summary>
    public Vector2 WorldPosition { get; internal init; }

    /// <summary>The object that took the press (drags and the release go to it too).</summary>
    public GameObject? PressTarget { get; internal init; }

    /// <summary>A release that calls the press off (a scroll view took the drag over): nothing should act on it.</summary>
    public bool Cancelled { get; internal init; }
}
