using System.Globalization;

namespace SeaMerge.Engine;

/// <summary>
/// A text in its rectangle, in the game font: lines split at '\n', no automatic wrapping, the block
/// placed by <see cref="Alignment"/>. It may overflow its rectangle; only a <see cref="RectMask"/> clips it.
/// </summary>
public sealed class Text : Graphic
{
    // A text set by SetNumber is held in the buffer alone; its string is made only if asked for.
    string? value = "";
    char[] buffer = [];
    int length;
    float fontSize = 40;
    float outlineWidth;

    public string Value
    {
        get => value ??= new string(buffer, 0, length);
        set
        {
            value ??= "";
            if (!Chars.Span.SequenceEqual(value))
                Version++;
            this.value = value;
        }
    }

    /// <summary>What the text shows, read without making a string of it.</summary>
    public ReadOnlyMemory<char> Chars => value is not null ? value.AsMemory() : buffer.AsMemory(0, length);

    /// <summary>Goes up whenever what the text shows changes.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Shows <paramref name="prefix"/> then the number (invariant culture), written into a buffer the
    /// text keeps: a score that changes at every merge makes no string.
    /// </summary>
    public void SetNumber(long number, string prefix = "")
    {
        ArgumentNullException.ThrowIfNull(prefix);
        Span<char> shown = stackalloc char[prefix.Length + 20];
        prefix.CopyTo(shown);
        number.TryFormat(shown[prefix.Length..], out int count, default, CultureInfo.InvariantCulture);
        SetChars(shown[..(prefix.Length + count)]);
    }

    /// <summary>Shows a copy of <paramref name="chars"/>, kept in the text's buffer: a clock that ticks makes no string.</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (Chars.Span.SequenceEqual(chars))
            return;
        if (buffer.Length < chars.Length)
            buffer = new char[chars.Length + 8];
        chars.CopyTo(buffer);
        length = chars.Length;
        value = null;
        Version++;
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
