using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The pictures of the daily quest popup: its rows, bars, badges and the gift box.</summary>
internal static class QuestPainter
{
    static readonly Color RowFill = Color.Hex("#EAF6FF");
    static readonly Color RowEdge = Color.Hex("#9CCDF2");
    static readonly Color Track = Color.Hex("#23395B33");
    static readonly Color BarFill = Color.Hex("#5CCB4A");
    static readonly Color BoxRed = Color.Hex("#FF5A6E");
    static readonly Color BoxRedDeep = Color.Hex("#D23A52");

    /// <summary>A light rounded card with a soft blue edge.</summary>
    public static void Row(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height, radius = h * 0.28f;
        pen.RoundedRect(2, 2, w - 4, h - 4, radius, RowEdge);
        pen.RoundedRect(6, 6, w - 12, h - 14, radius - 4, RowFill);
    }

    /// <summary>A bar's empty track, or its full fill (cut by the fill amount).</summary>
    public static void Bar(IPainter painter, bool full)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        if (!full)
        {
            pen.RoundedRect(0, 0, w, h, h / 2, Track);
            return;
        }
        pen.RoundedRect(0, 0, w, h, h / 2, BarFill.Darker(0.15f));
        pen.RoundedRect(3, 3, w - 6, h - 8, (h - 8) / 2, BarFill);
        pen.RoundedRect(h / 2, 5, w - h, h * 0.22f, h * 0.11f, BarFill.Lighter(0.45f));
    }

    /// <summary>A small film card with a play mark: the skip needs a video.</summary>
    public static void VideoBadge(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.RoundedRect(-0.9f, -0.66f, 1.8f, 1.32f, 0.3f, SeaPalette.White);
        pen.RoundedRect(-0.76f, -0.52f, 1.52f, 1.04f, 0.2f, BoxRed);
        pen.Triangle(new Vector2(-0.22f, -0.34f), new Vector2(0.38f, 0), new Vector2(-0.22f, 0.34f), SeaPalette.White);
    }

    /// <summary>A green disc with a white tick: the quest is done.</summary>
    public static void Done(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.Circle(Vector2.Zero, 0.96f, SeaPalette.White);
        pen.Circle(Vector2.Zero, 0.82f, BarFill.Darker(0.1f));
        pen.Stroke([new Vector2(-0.42f, 0.02f), new Vector2(-0.1f, 0.34f), new Vector2(0.46f, -0.3f)], 0.2f, SeaPalette.White);
    }

    /// <summary>A gift box with a gold ribbon; opened (the lid up, stars over it) once the gift is taken.</summary>
    public static void Gift(IPainter painter, bool opened)
    {
        var pen = Pen.Centred(painter);
        var (body, deep) = (BoxRed, BoxRedDeep);
        float lidY = opened ? -0.62f : -0.28f;
        pen.RoundedRect(-0.7f, -0.1f, 1.4f, 0.95f, 0.12f, deep);
        pen.RoundedRect(-0.64f, -0.06f, 1.28f, 0.84f, 0.1f, body);
        pen.Rect(-0.12f, -0.08f, 0.24f, 0.88f, SeaPalette.Gold);
        if (opened)
        {
            foreach (var (x, y, r) in new[] { (-0.5f, -0.82f, 0.16f), (0.1f, -0.94f, 0.2f), (0.62f, -0.74f, 0.14f) })
                pen.Shape(Shapes.Star(new Vector2(x, y), r, r * 0.45f, 5), SeaPalette.Gold);
        }
        pen.RoundedRect(-0.8f, lidY, 1.6f, 0.3f, 0.1f, deep);
        pen.RoundedRect(-0.76f, lidY + 0.02f, 1.52f, 0.24f, 0.08f, body.Lighter(0.15f));
        pen.Rect(-0.14f, lidY, 0.28f, 0.3f, SeaPalette.GoldDeep);
        if (!opened)
        {
            pen.Ellipse(new Vector2(-0.26f, lidY - 0.14f), 0.26f, 0.14f, SeaPalette.GoldDeep);
            pen.Ellipse(new Vector2(0.26f, lidY - 0.14f), 0.26f, 0.14f, SeaPalette.GoldDeep);
            pen.Circle(new Vector2(0, lidY - 0.08f), 0.1f, SeaPalette.Gold);
        }
    }
}
