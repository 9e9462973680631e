/*
 * Builds the three sprites of an achievement row on demand: each sits in a Lazy whose first read
 * runs a paint method, and later reads return the same sprite. The enumeration reads the same
 * holders, so walking it draws whatever has not been drawn yet. The bar's track and fill share one
 * paint method and one size, which lets the fill lie exactly over the track.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The achievement list's sprites, in canvas units like <see cref="UiArt"/>: a row's card and its progress bar.</summary>
public static class AchievementArt
{
    public const int RowWidth = 780;
    public const int RowHeight = 170;
    public const int BarWidth = 400;
    public const int BarHeight = 34;

    static readonly Color CardFill = Color.Hex("#EAF6FD");
    static readonly Color CardEdge = Color.Hex("#9BD2F0");
    static readonly Color TrackFill = Color.Hex("#C7D9E6");
    static readonly Color TrackEdge = Color.Hex("#8FA9BF");

    static readonly Lazy<Sprite> row = Make("achievement_row", RowWidth, RowHeight, PaintRow);
    static readonly Lazy<Sprite> barTrack = Make("achievement_bar_track", BarWidth, BarHeight, p => PaintBar(p, TrackEdge, TrackFill));
    static readonly Lazy<Sprite> barFill = Make("achievement_bar_fill", BarWidth, BarHeight, p => PaintBar(p, UiPainter.Green.Darker(0.25f), UiPainter.Green));

    /// <summary>The light card of one row.</summary>
    public static Sprite Row => row.Value;

    public static Sprite BarTrack => barTrack.Value;

    /// <summary>The bar's green fill, drawn over the track and cut by its fill amount.</summary>
    public static Sprite BarFill => barFill.Value;

    public static IEnumerable<Sprite> All() => [Row, BarTrack, BarFill];

    static void PaintRow(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        pen.RoundedRect(0, 0, w, h, 36, CardEdge);
        pen.RoundedRect(5, 5, w - 10, h - 10, 32, CardFill);
    }

    /// <summary>
    /// The fill is inset 4 at the left, right and top but 6 at the bottom, because its height is h
    /// - 10. At a height of 34 it runs from 4 to 28, which leaves a thicker lower edge.
    /// </summary>
    static void PaintBar(IPainter painter, Color edge, Color fill)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        pen.RoundedRect(0, 0, w, h, h / 2, edge);
        pen.RoundedRect(4, 4, w - 8, h - 10, (h - 8) / 2, fill);
        pen.RoundedRect(h / 2, 7, w - h, h * 0.18f, h * 0.09f, fill.Lighter(0.35f));
    }

    static Lazy<Sprite> Make(string name, int width, int height, Action<IPainter> paint) =>
        new(() => Sprite.Draw(name, width, height, paint, UiArt.PixelsPerUnit));
}
