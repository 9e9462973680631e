namespace SeaMerge.Engine;

public enum ImageType
{
    /// <summary>The whole sprite (or rectangle) in the rectangle.</summary>
    Simple,

    /// <summary>Only a part, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>A strip growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A strip growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A sweep about the centre starting from the middle of an edge, like a clock hand.</summary>
    Radial360,
}

/// <summary>Where a fill starts: an edge for the strips, the middle of an edge for the sweep.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// A sprite stretched over its rectangle, tinted by its colour; with no sprite, a plain rectangle of
/// its colour. Filled images show only a part, which is how bars and cool-down clocks are made.
/// </summary>
public sealed class Image : Graphic, IHasFill
{
    FillMethod fillMethod;
    FillOrigin fillOrigin = FillOrigin.Left;
    float fillAmount = 1;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Changing the method resets the origin to the method's first one (Left, Bottom, Bottom).</summary>
    public FillMethod FillMethod
    {
        get => fillMethod;
        set
        {
            if (fillMethod == value)
                return;
            fillMethod = value;
            fillOrigin = value == FillMethod.Horizontal ? FillOrigin.Left : FillOrigin.Bottom;
        }
    }

    /// <summary>Left or Right for horizontal fills, Bottom or Top for vertical ones, any for the sweep.</summary>
    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set
        {
            bool fits = fillMethod switch
            {
                FillMethod.Horizontal => value is FillOrigin.Left or FillOrigin.Right,
                FillMethod.Vertical => value is FillOrigin.Bottom or FillOrigin.Top,
                _ => true,
            };
            if (!fits)
                throw new ArgumentException($"A {fillMethod} fill cannot start at {value}.", nameof(value));
            fillOrigin = value;
        }
    }

    /// <summary>The sweep's direction.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A fill amount must be a number.");
            fillAmount = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Keeps the sprite's shape: drawn as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite: one sprite pixel per canvas unit, whatever the anchors.</summary>
    public void SetNativeSize()
    {
        var sprite = Sprite ?? throw new InvalidOperationException($"The image on '{GameObject.Name}' has no sprite to take its size from.");
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, sprite.Width);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, sprite.Height);
    }
}
