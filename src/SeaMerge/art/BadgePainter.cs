/*
 * Paints merge points, captions and combo badges straight onto a painter, keeping no state between
 * calls. Sizes are fractions of the painter's width and height, so the pictures scale with their
 * canvas. Points and combos first turn their level or step into a fraction t, which then drives
 * size, colour or opacity; the combo badge also takes its colour and sparkles from tables indexed
 * by step.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The floating points of a merge and the combo badges, which grow livelier with the step.</summary>
internal static class BadgePainter
{
    public const int FirstComboStep = 2;
    public const int LastComboStep = 7;

    static readonly Color PointsInk = Color.Hex("#3A1F5C");
    static readonly Color PointsLow = Color.Hex("#FFFBD0");
    static readonly Color PointsHigh = Color.Hex("#FFB02E");
    static readonly Color BadgeInk = Color.Hex("#22305A");
    /// <summary>
    /// One colour for each step from FirstComboStep to LastComboStep. A higher last step needs
    /// another entry here and another in SparkleSpots, or Combo would index past the end.
    /// </summary>
    static readonly Color[] ComboColors =
    [
        Color.Hex("#3FA9F5"), Color.Hex("#22C3B0"), Color.Hex("#7BCB3A"),
        Color.Hex("#FFAE1F"), Color.Hex("#FF6B3D"), Color.Hex("#F2408C"),
    ];

    /// <summary>Where the sparkles of the livelier steps go, relative to the badge's half-size.</summary>
    static readonly (float Across, float Up)[] SparkleSpots = [(1, -1), (-1, 1), (-1, -1), (1, 1), (0.1f, -1.08f)];

    /// <summary>"+N" in bold, warmer and larger for higher levels.</summary>
    public static void Points(IPainter painter, int level, int points)
    {
        var pen = Pen.Pixels(painter);
        float t = level / (float)FishLevels.Top;
        string text = "+" + points;
        // The smaller of two limits wins: a share of the height, and the width with each character
        // taken as 0.58 of the size. "+100" has four characters, so its width limit is 0.92 /
        // 2.32, about 0.4 of the painter's width.
        float size = MathF.Min(painter.Height * (0.62f + 0.2f * t), painter.Width * 0.92f / (text.Length * 0.58f));
        var fill = Color.Lerp(PointsLow, PointsHigh, t);
        Lettering.Bold(pen, text, new Vector2(painter.Width, painter.Height) / 2, size, fill, PointsInk, size * 0.1f);
    }

    /// <summary>A short caption over the sea: white bold letters outlined in the badges' ink, as large as fit.</summary>
    public static void Caption(IPainter painter, string text)
    {
        var pen = Pen.Pixels(painter);
        // Each character is allowed a full size of width here, so three characters get at most 0.3
        // of the painter's width.
        float size = MathF.Min(painter.Height * 0.72f, painter.Width * 0.9f / text.Length);
        Lettering.Bold(pen, text, new Vector2(painter.Width, painter.Height) / 2, size, SeaPalette.White, BadgeInk, size * 0.1f);
    }

    /// <summary>A pill badge "连击 xN": one more sparkle with every step, and from step 4 on, rays behind.</summary>
    public static void Combo(IPainter painter, int step)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        // k runs from 0 to 5 for steps 2 to 7; a step outside that range throws at the colour
        // lookup below.
        int k = step - FirstComboStep;
        float t = k / (float)(LastComboStep - FirstComboStep);
        var c = new Vector2(w / 2, h / 2);
        var color = ComboColors[k];
        if (step >= 4)
        {
            int rays = 10 + 4 * k;
            float stretch = w / h * 0.95f;
            // The star is built round the origin so that the loop can stretch it sideways about
            // its own centre before moving it to c. Step 4 gives k = 2 and 18 rays.
            var burst = Shapes.Star(Vector2.Zero, h * (0.42f + 0.08f * t), h * 0.28f, rays, -90 + 180f / rays);
            for (int i = 0; i < burst.Length; i++)
                burst[i] = c + burst[i] * new Vector2(stretch, 1);
            pen.Ellipse(c, w * 0.44f, h * 0.38f, color.Lighter(0.5f).WithAlpha(0.35f));
            pen.Shape(burst, SeaPalette.Gold.WithAlpha(0.6f + 0.3f * t));
        }
        float bw = w * (0.7f + 0.2f * t), bh = h * (0.5f + 0.08f * t);
        float x = c.X - bw / 2, y = c.Y - bh / 2;
        float line = h * 0.035f;
        // Painted from the back forward: shadow, ink outline, white rim, coloured middle, gloss.
        // Each later pill covers the middle of the one before, so the order makes the rims.
        pen.RoundedRect(x - line, y - line + h * 0.03f, bw + 2 * line, bh + 2 * line, bh / 2 + line, BadgeInk.WithAlpha(0.35f));
        pen.RoundedRect(x - line, y - line, bw + 2 * line, bh + 2 * line, bh / 2 + line, BadgeInk);
        pen.RoundedRect(x, y, bw, bh, bh / 2, SeaPalette.White);
        pen.RoundedRect(x + line, y + line, bw - 2 * line, bh - 2 * line, bh / 2 - line, color);
        pen.RoundedRect(x + bh * 0.3f, y + line * 1.8f, bw - bh * 0.6f, bh * 0.26f, bh * 0.13f, color.Lighter(0.4f));
        float size = bh * 0.6f;
        Lettering.Bold(pen, $"连击 x{step}", c + new Vector2(0, bh * 0.07f), size, SeaPalette.White, BadgeInk, size * 0.09f);
        // Step 2 gets no sparkle and step 7 gets five, which uses up SparkleSpots.
        for (int i = 0; i < step - FirstComboStep; i++)
        {
            var (across, up) = SparkleSpots[i];
            var at = c + new Vector2(across * (bw / 2 - h * 0.05f), up * bh * 0.56f);
            BurstPainter.Spark(pen, at, h * (0.09f + 0.03f * t));
        }
    }
}
