using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A vertical scroll view over a column of rows. Its object is the viewport: it gets a
/// <see cref="RectMask"/>, so rows and parts of rows outside it are neither drawn nor pressed, and,
/// when it has no graphic, a clear image to catch presses between the rows. The rows go under
/// <see cref="Content"/>, which spans the viewport's width from its top and holds a
/// <see cref="VerticalLayoutGroup"/> fitted to the rows' height. It scrolls by dragging anywhere over
/// it, on a row's button too (once the pointer has moved <see cref="DragThreshold"/> the button's press
/// is called off, so it does not click), and by the mouse wheel over it, always within the content.
/// </summary>
public sealed class ScrollView : Component
{
    RectTransform? content;
    VerticalLayoutGroup? layout;
    float wheelStep = 150;
    float dragThreshold = 20;
    float scroll;
    bool tracking;
    bool dragging;
    float pressY;
    float pressScroll;

    /// <summary>The rectangle the rows live in; it moves up as the view scrolls.</summary>
    public RectTransform Content => EnsureContent();

    /// <summary>The column that lays the rows out (spacing, padding, widths).</summary>
    public VerticalLayoutGroup Layout
    {
        get
        {
            EnsureContent();
            return layout!;
        }
    }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep
    {
        get => wheelStep;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A wheel step must be zero or more.");
            wheelStep = value;
        }
    }

    /// <summary>Canvas units the pointer must move while pressed before the press becomes a scroll.</summary>
    public float DragThreshold
    {
        get => dragThreshold;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A drag threshold must be zero or more.");
            dragThreshold = value;
        }
    }

    /// <summary>How far it is scrolled, in canvas units from the top (0 shows the first row at the top).</summary>
    public float ScrollPosition => scroll;

    /// <summary>The furthest it can scroll: the content's height less the viewport's.</summary>
    public float MaxScroll => Math.Max(0, Content.Size.Y - RectTransform.Of(this).Size.Y);

    /// <summary>Scrolls to a position in canvas units from the top, kept within 0..<see cref="MaxScroll"/>.</summary>
    public void ScrollTo(float position)
    {
        if (!float.IsFinite(position))
            throw new ArgumentOutOfRangeException(nameof(position), position, "A scroll position must be a finite number.");
        scroll = position;
        Refresh();
    }

    /// <summary>Lays the rows out and keeps the scroll within the content now, not just before the next draw.</summary>
    public void Refresh()
    {
        Layout.LayoutChildren();
        scroll = Math.Clamp(scroll, 0, MaxScroll);
        content!.AnchoredPosition = new Vector2(0, scroll);
    }

    protected internal override void Awake() => EnsureContent();

    protected internal override void OnDisable()
    {
        tracking = false;
        dragging = false;
    }

    // Reads the frame's pointer itself rather than through pointer hooks: a press on a row's button
    // goes to the button, and the view must still follow its drag.
    protected internal override void Update()
    {
        var runtime = Runtime.Current;
        var actions = runtime.Input.PointerActions;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            switch (action.Kind)
            {
                case PointerActionKind.Down:
                    Vector2 local = default;
                    tracking = IsOver(action.Position) && RectTransform.Of(this).TryScreenToLocal(action.Position, out local);
                    dragging = false;
                    pressY = local.Y;
                    pressScroll = scroll;
                    break;
                case PointerActionKind.Move:
                    if (tracking)
                        Follow(action.Position);
                    break;
                case PointerActionKind.Up:
                    tracking = false;
                    dragging = false;
                    break;
            }
        }
        float wheel = runtime.Input.ScrollDelta;
        if (wheel != 0 && IsOver(runtime.Input.PointerPosition))
            ScrollTo(scroll - wheel * wheelStep);
    }

    // Catches rows moved, shown or hidden and a viewport resized with the screen.
    protected internal override void LateUpdate() => Refresh();

    void Follow(Vector2 screen)
    {
        if (!RectTransform.Of(this).TryScreenToLocal(screen, out var local))
            return;
        float moved = local.Y - pressY;
        if (!dragging && Math.Abs(moved) >= dragThreshold)
        {
            dragging = true;
            Runtime.Current.Pointer.CancelPressesUnder(Transform);
        }
        if (dragging)
            ScrollTo(pressScroll + moved);
    }

    bool IsOver(Vector2 screen) =>
        Runtime.Current.Pointer.RaycastUi(screen) is { } under && under.Transform.IsChildOf(Transform);

    RectTransform EnsureContent() => content ??= CreateParts();

    RectTransform CreateParts()
    {
        RectTransform.Of(this);
        if (GameObject.GetComponent<RectMask>() is null)
            GameObject.AddComponent<RectMask>();
        if (GameObject.GetComponent<Graphic>() is null)
            GameObject.AddComponent<Image>().Color = Color.Clear;
        var rect = GameObject.CreateUI("Content", Transform).RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        layout = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.FitHeight = true;
        return rect;
    }
}
