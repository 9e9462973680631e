using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The medals of the first three places and the rounded strips behind the rows of the score lists.</summary>
internal static class RankPainter
{
    static readonly (Color Face, Color Rim)[] Metals =
    [
        (SeaPalette.Gold, SeaPalette.GoldDeep),
        (Color.Hex("#DCE6EF"), Color.Hex("#93A6B9")),
        (Color.Hex("#F0A766"), Color.Hex("#B86A2E")),
    ];

    static readonly Color RibbonLeft = Color.Hex("#3FA4F2");
    static readonly Color RibbonRight = Color.Hex("#FF6B6B");
    static readonly Color Shadow = Color.Hex("#0B2A4A33");

    /// <summary>A disc in the place's metal with its number, hanging from two ribbon tails.</summary>
    public static void Medal(IPainter painter, int place)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(place, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(place, Metals.Length);
        var pen = Pen.Centred(painter);
        var (face, rim) = Metals[place - 1];
        pen.Shape([new(-0.66f, -0.98f), new(-0.24f, -0.98f), new(0.1f, -0.2f), new(-0.32f, -0.2f)], RibbonLeft);
        pen.Shape([new(0.66f, -0.98f), new(0.24f, -0.98f), new(-0.1f, -0.2f), new(0.32f, -0.2f)], RibbonRight);
        var centre = new Vector2(0, 0.2f);
        pen.Circle(centre + new Vector2(0, 0.05f), 0.74f, Shadow);
        pen.Circle(centre, 0.74f, rim);
        pen.Circle(centre, 0.6f, face);
        pen.Ellipse(centre + new Vector2(-0.24f, -0.3f), 0.2f, 0.09f, SeaPalette.White.WithAlpha(0.7f));
        Lettering.Bold(pen, place.ToString(CultureInfo.InvariantCulture), centre + new Vector2(0, 0.03f), 0.82f, SeaPalette.White, rim.Darker(0.25f), 0.08f);
    }

    /// <summary>A rounded strip with a thin border, filling the picture.</summary>
    public static void Strip(IPainter painter, Color fill, Color border)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height, radius = h * 0.3f;
        pen.RoundedRect(0, 0, w, h, radius, border);
        pen.RoundedRect(4, 4, w - 8, h - 8, radius - 4, fill);
    }
}
