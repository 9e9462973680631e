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

    /// <summary>
    /// Inner rings of an outline lie this many text sizes apart at most: the glyphs' strokes are
    /// several times as wide, so the outline has no holes, while its edge keeps the close spacing.
    /// </summary>
    public const float FillSpacing = 0.04f;

    /// <summary>
    /// The outline stamps around the glyph stamps (none for no width): a ring at the full width with
    /// stamps no more than <see cref="Spacing"/> apart, for a smooth edge, and inner rings filling
    /// the disc no more than <see cref="FillSpacing"/> text sizes apart (or <see cref="Spacing"/>,
    /// whichever is more), which the glyphs' strokes close up. A thick outline on a large text takes
    /// a quarter of the stamps a disc filled at the edge's spacing would.
    /// </summary>
    public static void Outline(float width, float fontSize, List<Vector2> glyphStamps, List<Vector2> stamps)
    {
        stamps.Clear();
        if (width <= 0 || glyphStamps.Count == 0)
            return;
        var first = glyphStamps[0];
        var last = glyphStamps[^1];
        Ring(width, Spacing);
        float fill = Math.Max(Spacing, fontSize * FillSpacing);
        int inner = (int)MathF.Ceiling(width / fill) - 1;
        for (int ring = 1; ring <= inner; ring++)
            Ring(width * ring / (inner + 1), fill);

        void Ring(float radius, float apart)
        {
            int around = Math.Max(8, (int)MathF.Ceiling(MathF.Tau * radius / apart));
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
