using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The glass tank: two walls, a floor and a faint back pane, each its own sprite.</summary>
internal static class TankPainter
{
    static readonly Color GlassFill = Color.Hex("#D8F4FF8C");
    static readonly Color GlassEdge = Color.Hex("#5FA8D3");
    static readonly Color GlassShine = Color.Hex("#FFFFFFCC");
    static readonly Color BackPane = Color.Hex("#E6F8FF1C");
    static readonly Color BackStreak = Color.Hex("#FFFFFF0D");

    /// <summary>A glass bar, long side along x or y: edged, with a bright streak along its length.</summary>
    public static void Bar(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        bool upright = h >= w;
        float thick = upright ? w : h;
        float edge = MathF.Max(2, thick * 0.12f);
        pen.RoundedRect(0, 0, w, h, thick * 0.3f, GlassEdge);
        pen.RoundedRect(edge, edge, w - 2 * edge, h - 2 * edge, thick * 0.2f, GlassFill);
        if (upright)
            pen.RoundedRect(w * 0.3f, thick * 0.5f, w * 0.18f, h - thick, w * 0.09f, GlassShine);
        else
            pen.RoundedRect(thick * 0.5f, h * 0.3f, w - thick, h * 0.18f, h * 0.09f, GlassShine);
    }

    public static void Back(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        pen.Rect(0, 0, w, h, BackPane);
        pen.Shape([new(w * 0.08f, 0), new(w * 0.2f, 0), new(w * 0.02f, h * 0.3f), new(0, h * 0.3f), new(0, h * 0.13f)], BackStreak);
        pen.Shape([new(w * 0.88f, h), new(w * 0.97f, h), new(w, h * 0.86f), new(w, h * 0.7f)], BackStreak);
    }
}
