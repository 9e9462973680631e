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
public sealed class ScrollView : ScrollViewport
{
    VerticalLayoutGroup? layout;
    float dragThreshold = 20;
    bool tracking;
    bool dragging;

    /// <summary>The column that lays the rows out (spacing, padding, widths).</summary>
    public VerticalLayoutGroup Layout
    {
        get
        {
            EnsureContent();
            return layout!;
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

    protected override float ContentHeight => Content.Size.Y;

    /// <summary>Lays the rows out and keeps the scroll within the content now, not just before the next draw.</summary>
    public void Refresh()
    {
        Layout.LayoutChildren();
        ClampScroll();
    }

    protected override void Rescroll() => Refresh();

    protected internal override void OnDisable()
    {
        tracking = false;
        dragging = false;
    }

    // Reads the frame's pointer itself rather than through pointer hooks: a press on a row's button
    // goes to the button, and the view must still follow its drag.
    protected internal override void Update()
    {
        var actions = Runtime.Current.Input.PointerActions;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            switch (action.Kind)
            {
                case PointerActionKind.Down:
                    tracking = IsOver(action.Position) && BeginDrag(action.Position);
                    dragging = false;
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
        ScrollByWheel();
    }

    // Catches rows moved, shown or hidden and a viewport resized with the screen.
    protected internal override void LateUpdate() => Refresh();

    protected override void SetUpContent(RectTransform content)
    {
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.FitHeight = true;
    }

    void Follow(Vector2 screen)
    {
        if (!TryDragDistance(screen, out float moved))
            return;
        if (!dragging && Math.Abs(moved) >= dragThreshold)
        {
            dragging = true;
            Runtime.Current.Pointer.CancelPressesUnder(Transform);
        }
        if (dragging)
            ScrollByDrag(moved);
    }
}
