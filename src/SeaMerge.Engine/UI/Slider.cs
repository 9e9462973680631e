namespace SeaMerge.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (either may be the larger),
/// set by pressing and dragging across its rectangle from left (min) to right (max). The fill
/// rectangle's anchors run from 0 to the value's share across its parent, and the handle's anchors
/// sit at that share, so both follow the value.
/// </summary>
public sealed class Slider : Component
{
    float min;
    float max = 1;
    float value;
    bool wholeNumbers;
    RectTransform? fillRect;
    RectTransform? handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;

    public float MinValue
    {
        get => min;
        set
        {
            min = Finite(value);
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = Finite(value);
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounded to the nearest whole number (halves away from zero) when set.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Kept within the range (and whole when asked); a change tells <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's share of the way from min to max, 0..1 (0 when they are equal).</summary>
    public float NormalizedValue => max == min ? 0 : (value - min) / (max - min);

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            Show();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            Show();
        }
    }

    /// <summary>Sets the value without telling the listeners (to show a stored setting, say).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnPointerDown(PointerEvent e) => Follow(e);

    protected internal override void OnDrag(PointerEvent e) => Follow(e);

    void Follow(PointerEvent e)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(GameObject))
            return;
        var rect = RectTransform.Of(this);
        if (!rect.TryScreenToLocal(e.ScreenPosition, out var local))
            return;
        var area = rect.Rect;
        float share = area.Width > 0 ? Math.Clamp((local.X - area.X) / area.Width, 0, 1) : 0;
        Value = min + share * (max - min);
    }

    void Set(float newValue, bool notify)
    {
        newValue = Constrain(Finite(newValue));
        bool changed = newValue != value;
        value = newValue;
        Show();
        if (changed && notify)
            OnValueChanged.Invoke(newValue);
    }

    float Constrain(float v)
    {
        float lo = Math.Min(min, max);
        float hi = Math.Max(min, max);
        if (wholeNumbers)
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
        return Math.Clamp(v, lo, hi);
    }

    void Show()
    {
        float share = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = fillRect.AnchorMin with { X = 0 };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = share };
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = share };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = share };
        }
    }

    static float Finite(float v) =>
        float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(nameof(v), v, "A slider value must be a finite number.");
}
