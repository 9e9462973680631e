using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// What the vertical scrollers share. Its object is the viewport: it gets a <see cref="RectMask"/>
/// and, when it has no graphic, a clear image to catch presses; <see cref="Content"/> spans its width
/// from its top and moves up as it scrolls. The scroll position stays within the content; the mouse
/// wheel over it scrolls <see cref="WheelStep"/> a notch, and a drag scrolls by how far the pointer
/// has moved since it was pressed.
/// </summary>
public abstract class ScrollViewport : Component
{
    RectTransform? content;
    float wheelStep = 150;
    float scroll;
    float pressY;
    float pressScroll;

    /// <summary>The rectangle the rows live in; it moves up as the view scrolls.</summary>
    public RectTransform Content => EnsureContent();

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

    /// <summary>How far it is scrolled, in canvas units from the top (0 shows the first row at the top).</summary>
    public float ScrollPosition => scroll;

    /// <summary>The furthest it can scroll: the content's height less the viewport's.</summary>
    public float MaxScroll => Math.Max(0, ContentHeight - RectTransform.Of(this).Size.Y);

    /// <summary>Scrolls to a position in canvas units from the top, kept within 0..<see cref="MaxScroll"/>.</summary>
    public void ScrollTo(float position)
    {
        if (!float.IsFinite(position))
            throw new ArgumentOutOfRangeException(nameof(position), position, "A scroll position must be a finite number.");
        scroll = position;
        Rescroll();
    }

    protected abstract float ContentHeight { get; }

    /// <summary>The content made, if it is, before it is placed: set its size and what lays it out.</summary>
    protected abstract void SetUpContent(RectTransform content);

    /// <summary>Follows a new scroll position: keeps it within the content and moves the rows.</summary>
    protected abstract void Rescroll();

    protected internal override void Awake() => EnsureContent();

    /// <summary>Keeps the scroll within the content and moves the content up by it.</summary>
    protected void ClampScroll()
    {
        scroll = Math.Clamp(scroll, 0, MaxScroll);
        content!.AnchoredPosition = new Vector2(0, scroll);
    }

    /// <summary>Puts the scroll back to the top without laying anything out.</summary>
    protected void ResetScroll() => scroll = 0;

    protected void ScrollByWheel()
    {
        var input = Runtime.Current.Input;
        float wheel = input.ScrollDelta;
        if (wheel != 0 && IsOver(input.PointerPosition))
            ScrollTo(scroll - wheel * wheelStep);
    }

    /// <summary>Notes where a press began and the scroll then; false when it is off the viewport's plane.</summary>
    protected bool BeginDrag(Vector2 screen)
    {
        bool onPlane = RectTransform.Of(this).TryScreenToLocal(screen, out var local);
        pressY = local.Y;
        pressScroll = scroll;
        return onPlane;
    }

    /// <summary>How far the pointer has moved up since the press, in canvas units.</summary>
    protected bool TryDragDistance(Vector2 screen, out float moved)
    {
        bool onPlane = RectTransform.Of(this).TryScreenToLocal(screen, out var local);
        moved = local.Y - pressY;
        return onPlane;
    }

    protected void ScrollByDrag(float moved) => ScrollTo(pressScroll + moved);

    protected bool IsOver(Vector2 screen) =>
        Runtime.Current.Pointer.RaycastUi(screen) is { } under && under.Transform.IsChildOf(Transform);

    protected bool HasContent => content is not null;

    protected RectTransform EnsureContent() => content ??= CreateParts();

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
        SetUpContent(rect);
        return rect;
    }
}
