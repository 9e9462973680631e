using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Bold display text made from the plain game font: the text stamped in a ring of offsets in the
/// outline colour, a soft drop shadow below, the fill on top.
/// </summary>
internal static class Lettering
{
    const int OutlineStamps = 16;
    static readonly Color Shadow = Color.Hex("#00000040");

    public static void Bold(Pen pen, string text, Vector2 center, float size, Color fill, Color ink, float outline)
    {
        pen.Text(text, center + new Vector2(0, outline * 1.1f), size, Shadow);
        for (int i = 0; i < OutlineStamps; i++)
            pen.Text(text, Shapes.Polar(center, outline, 360f * i / OutlineStamps), size, ink);
        for (int i = 0; i < 4; i++)
            pen.Text(text, Shapes.Polar(center, outline * 0.18f, 90f * i + 45), size, fill);
        pen.Text(text, center, size, fill);
    }
}
