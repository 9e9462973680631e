namespace SeaMerge.Engine;

/// <summary>
/// Clicks when pressed and released on it while interactable (and every canvas group above it is).
/// Put it on an object with a graphic, or above graphics that take presses. While held it is drawn
/// at <see cref="PressedScale"/> about its pivot.
/// </summary>
public sealed class Button : Component
{
    float pressedScale = 0.95f;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The size it is drawn at while held, 1 for no feedback.</summary>
    public float PressedScale
    {
        get => pressedScale;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A press scale must be positive.");
            pressedScale = value;
            if (IsPressed)
                RectTransform.Of(this).FeedbackScale = value;
        }
    }

    /// <summary>Held down by the pointer now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>It would click now: <see cref="Interactable"/>, and so is every canvas group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        RectTransform.Of(this).FeedbackScale = pressedScale;
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (!IsPressed)
            return;
        Release();
        if (!e.Cancelled && IsInteractable && Runtime.Current.Pointer.UiTargetAt(e.ScreenPosition) == GameObject)
            OnClick.Invoke();
    }

    protected internal override void OnDisable() => Release();

    void Release()
    {
        IsPressed = false;
        if (GameObject.RectTransform is { } rect)
            rect.FeedbackScale = 1;
    }
}
