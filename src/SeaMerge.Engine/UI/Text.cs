namespace SeaMerge.Engine;

/// <summary>
/// A text in its rectangle, in the game font: lines split at '\n', no automatic wrapping, the block
/// placed by <see cref="Alignment"/>. It may overflow its rectangle; only a <see cref="RectMask"/> clips it.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    float fontSize = 40;
    float outlineWidth;

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be positive.");
            fontSize = value;
        }
    }

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "An outline width must be zero or more.");
            outlineWidth = value;
        }
    }
}
