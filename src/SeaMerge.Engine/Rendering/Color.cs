/*
 * Holds an immutable RGBA colour as floats and derives new ones by parsing, blending and tinting.
 * Nothing clamps to 0..1, so out-of-range inputs carry through to the result.
 */
using System.Globalization;

namespace SeaMerge.Engine;

/// <summary>A colour with components 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// A t of 0 gives a and 1 gives b; values outside that range extrapolate.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // Strips all leading '#' signs, so the sign is optional.
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        // Six digits gain an opaque alpha so both forms share one byte layout: FF8000 becomes
        // FF8000FF.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>Multiplies two colours component by component (a tint).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color Darker(float amount) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount), A);

    /// <summary>
    /// Moves each channel that fraction of the way to white: 0.2 with amount 0.5 gives 0.6.
    /// </summary>
    public Color Lighter(float amount) => new(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A);
}
