using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Routes the pointer's presses, drags and releases to UI elements and to scene objects.
/// A press goes to the topmost UI graphic under it (see <see cref="UiRaycaster"/>): the nearest
/// object from the graphic up through its parents with a component that handles pointer hooks takes
/// it, and a graphic with no such object above it just swallows the press. Only when no UI graphic
/// is under the press does the world get it: every object that the world hit tester finds at the
/// main camera's world point (or the nearest parent of it that handles pointer hooks) takes it.
/// Drags and the release go to whatever took the press, wherever the pointer is by then.
/// On each target object every live component overriding the hook hears it. Events carry the
/// screen position, the main camera's world point (zero with no main camera, when the world takes
/// no presses either) and the object that took the press. While a modal canvas is live only it is
/// raycast, a press that misses it is swallowed, and targets outside it hear nothing.
/// </summary>
internal sealed class PointerRouter
{
    readonly Runtime runtime;
    readonly UiRaycaster raycaster = new();
    readonly List<GameObject> pressed = new();
    readonly List<GameObject> worldHits = new();
    readonly List<Component> receivers = new();
    readonly List<GameObject> cancelled = new();

    public PointerRouter(Runtime runtime) => this.runtime = runtime;

    /// <summary>Finds scene objects under presses that miss the UI; none means the world takes no presses.</summary>
    public IWorldHitTester? WorldHitTester { get; set; }

    public void Dispatch(InputState input)
    {
        var actions = input.PointerActions;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            switch (action.Kind)
            {
                case PointerActionKind.Down:
                    Press(action.Position);
                    break;
                case PointerActionKind.Move:
                    Send(PointerActionKind.Move, action.Position);
                    break;
                case PointerActionKind.Up:
                    Send(PointerActionKind.Up, action.Position);
                    pressed.Clear();
                    break;
            }
        }
    }

    /// <summary>The topmost UI graphic that takes presses at a screen point, if any.</summary>
    public Graphic? RaycastUi(Vector2 screenPoint) =>
        runtime.Canvases.TopModal() is { } modal ? raycaster.Raycast(modal, screenPoint) : raycaster.Raycast(runtime.Canvases, screenPoint);

    public bool IsOverUi(Vector2 screenPoint) => RaycastUi(screenPoint) is not null;

    /// <summary>The object a press at this screen point would go to through the UI, if any.</summary>
    public GameObject? UiTargetAt(Vector2 screenPoint) =>
        RaycastUi(screenPoint) is { } graphic ? HandlerOf(graphic.GameObject) : null;

    /// <summary>
    /// Calls off the press held by objects under a root (a scroll view taking over a drag): they hear
    /// a release marked <see cref="PointerEvent.Cancelled"/> now and nothing more of this press.
    /// </summary>
    public void CancelPressesUnder(Transform root)
    {
        cancelled.Clear();
        for (int i = pressed.Count - 1; i >= 0; i--)
        {
            if (pressed[i].Transform.IsChildOf(root))
            {
                cancelled.Add(pressed[i]);
                pressed.RemoveAt(i);
            }
        }
        Send(PointerActionKind.Up, runtime.Input.PointerPosition, cancelled, cancel: true);
        cancelled.Clear();
    }

    void Press(Vector2 screen)
    {
        // A release lost on the way (the window lost the pointer, say) ends the old press first.
        if (pressed.Count > 0)
        {
            Send(PointerActionKind.Up, screen);
            pressed.Clear();
        }
        var graphic = RaycastUi(screen);
        if (graphic is not null)
        {
            if (HandlerOf(graphic.GameObject) is { } target)
                pressed.Add(target);
        }
        else if (runtime.Canvases.TopModal() is null && WorldHitTester is { } tester && Camera.Main is { } camera)
        {
            worldHits.Clear();
            var world = camera.ScreenToWorldPoint(screen);
            tester.HitTest(new Vector2(world.X, world.Y), worldHits);
            foreach (var hit in worldHits)
            {
                if (HandlerOf(hit) is { } target && !pressed.Contains(target))
                    pressed.Add(target);
            }
        }
        Send(PointerActionKind.Down, screen);
    }

    void Send(PointerActionKind kind, Vector2 screen) => Send(kind, screen, pressed, cancel: false);

    void Send(PointerActionKind kind, Vector2 screen, List<GameObject> targets, bool cancel)
    {
        if (targets.Count == 0)
            return;
        var world = Camera.Main is { } camera ? camera.ScreenToWorldPoint(screen) : Vector3.Zero;
        var modal = runtime.Canvases.TopModal();
        for (int t = 0; t < targets.Count; t++)
        {
            var target = targets[t];
            if (modal is not null && !target.Transform.IsChildOf(modal.Transform))
                continue;
            var e = new PointerEvent
            {
                ScreenPosition = screen,
                WorldPosition = new Vector2(world.X, world.Y),
                PressTarget = target,
                Cancelled = cancel,
            };
            // Collected first: a handler may add or remove components on its object.
            receivers.Clear();
            var components = target.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Wants(components[i].Hooks, kind))
                    receivers.Add(components[i]);
            }
            foreach (var c in receivers)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                switch (kind)
                {
                    case PointerActionKind.Down:
                        runtime.Guard(c, e, static (x, e) => x.OnPointerDown(e));
                        break;
                    case PointerActionKind.Move:
                        runtime.Guard(c, e, static (x, e) => x.OnDrag(e));
                        break;
                    default:
                        runtime.Guard(c, e, static (x, e) => x.OnPointerUp(e));
                        break;
                }
            }
        }
    }

    static bool Wants(ComponentHooks hooks, PointerActionKind kind) => kind switch
    {
        PointerActionKind.Down => hooks.PointerDown,
        PointerActionKind.Move => hooks.Drag,
        _ => hooks.PointerUp,
    };

    /// <summary>The object itself or its nearest parent with a live component that handles pointer hooks.</summary>
    static GameObject? HandlerOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && components[i].Hooks.HandlesPointer)
                    return t.GameObject;
            }
        }
        return null;
    }
}
