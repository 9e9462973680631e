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
    static readonly Color[] ComboColors =
    [
        Color.Hex("#3FA9F5"), Color.Hex("#22C3B0"), Color.Hex("#7BCB3A"),
        Color.Hex("#FFAE1F"), Color.Hex("#FF6B3D"), Color.Hex("#F2408C"),
    ];

    /// <summary>"+N" in bold, warmer and larger for higher levels.</summary>
    public static void Points(IPainter painter, int level, int points)
    {
        var pen = Pen.Pixels(painter);
        float t = level / (float)(FishArt.LevelCount - 1);
        string text = "+" + points;
        float size = MathF.Min(painter.Height * (0.62f + 0.2f * t), painter.Width * 0.92f / (text.Length * 0.58f));
        var fill = Color.Lerp(PointsLow, PointsHigh, t);
        Lettering.Bold(pen, text, new Vector2(painter.Width, painter.Height) / 2, size, fill, PointsInk, size * 0.1f);
    }

    /// <summary>A pill badge "连击 xN"; from step 4 on, rays behind; from step 5 on, sparkles around.</summary>
    public static void Combo(IPainter painter, int step)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        int k = step - FirstComboStep;
        float t = k / (float)(LastComboStep - FirstComboStep);
        var c = new Vector2(w / 2, h / 2);
        var color = ComboColors[k];
        if (step >= 4)
        {
            int rays = 8 + 2 * k;
            pen.Shape(Shapes.Star(c, h * (0.42f + 0.06f * t), h * 0.3f, rays, -90 + 180f / rays), SeaPalette.Gold.WithAlpha(0.55f + 0.3f * t));
            pen.Ellipse(c, w * 0.46f, h * 0.42f, SeaPalette.Gold.WithAlpha(0.25f));
        }
        float bw = w * (0.7f + 0.2f * t), bh = h * (0.5f + 0.08f * t);
        float x = c.X - bw / 2, y = c.Y - bh / 2;
        float line = h * 0.035f;
        pen.RoundedRect(x - line, y - line + h * 0.03f, bw + 2 * line, bh + 2 * line, bh / 2 + line, BadgeInk.WithAlpha(0.35f));
        pen.RoundedRect(x - line, y - line, bw + 2 * line, bh + 2 * line, bh / 2 + line, BadgeInk);
        pen.RoundedRect(x, y, bw, bh, bh / 2, SeaPalette.White);
        pen.RoundedRect(x + line, y + line, bw - 2 * line, bh - 2 * line, bh / 2 - line, color);
        pen.RoundedRect(x + bh * 0.3f, y + line * 1.8f, bw - bh * 0.6f, bh * 0.26f, bh * 0.13f, color.Lighter(0.4f));
        float size = bh * 0.6f;
        Lettering.Bold(pen, $"连击 x{step}", c + new Vector2(0, bh * 0.04f), size, SeaPalette.White, BadgeInk, size * 0.09f);
        for (int i = 0; i < step - 4; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var at = c + new Vector2(side * (bw / 2 + w * 0.02f - i / 2 * w * 0.07f), (i / 2 % 2 == 0 ? -1 : 1) * bh * 0.55f);
            BurstPainter.Spark(pen, at, h * (0.1f + 0.02f * t));
        }
    }
}
