using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Offsets at which a text is stamped, in pixels: bold text is its glyphs drawn a little apart across,
/// and an outline is the glyphs drawn in the outline's colour at every offset of a filled disc of the
/// outline's width (rings no more than <see cref="Spacing"/> apart, stamps on a ring no further apart)
/// around the first and last glyph stamps, whose discs together cover those between.
/// </summary>
internal static class TextStamps
{
    /// <summary>Largest gap between neighbouring stamps, in pixels: below a glyph's soft edge, so no seam shows.</summary>
    public const float Spacing = 1.25f;

    /// <summary>How far bold spreads its glyphs across, in text sizes.</summary>
    public const float BoldSpread = 0.05f;

    /// <summary>The glyph stamps: one at the origin, or a bold row centred on it.</summary>
    public static void Glyphs(bool bold, float fontSize, List<Vector2> stamps)
    {
        stamps.Clear();
        if (!bold)
        {
            stamps.Add(Vector2.Zero);
            return;
        }
        float spread = Math.Max(1, fontSize * BoldSpread);
        int steps = (int)MathF.Ceiling(spread / Spacing);
        for (int i = 0; i <= steps; i++)
            stamps.Add(new Vector2(spread * (i / (float)steps - 0.5f), 0));
    }

    /// <summary>The outline stamps around the glyph stamps (none for no width).</summary>
    public static void Outline(float width, List<Vector2> glyphStamps, List<Vector2> stamps)
    {
        stamps.Clear();
        if (width <= 0 || glyphStamps.Count == 0)
            return;
        var first = glyphStamps[0];
        var last = glyphStamps[^1];
        int rings = (int)MathF.Ceiling(width / Spacing);
        for (int ring = 1; ring <= rings; ring++)
        {
            float radius = width * ring / rings;
            int around = Math.Max(8, (int)MathF.Ceiling(MathF.Tau * radius / Spacing));
            for (int k = 0; k < around; k++)
            {
                float angle = MathF.Tau * k / around;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                stamps.Add(first + offset);
                if (last != first)
                    stamps.Add(last + offset);
            }
        }
    }
}
