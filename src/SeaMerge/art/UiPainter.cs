/*
 * Paints the interface surfaces onto the IPainter that a sprite in UiArt is drawn with. Shapes are
 * laid back to front, shadow first and highlight last, so the order of calls decides what shows.
 * Rectangular pieces are measured in pixels with y down, round ones with a centred pen in
 * fractions of about 1. The methods share only fixed colours and the panel measurements, from
 * which the public insets are also built.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The surfaces of the interface: panels, ribbon, buttons, badges, stars, spinner.</summary>
internal static class UiPainter
{
    static readonly Color PanelShadow = Color.Hex("#0B2A4A40");
    static readonly Color PanelBorder = Color.Hex("#7CC6EE");
    static readonly Color PanelBorderLight = Color.Hex("#B8E4FA");
    static readonly Color PanelFill = Color.Hex("#FFFDF6");
    static readonly Color PanelSheen = Color.Hex("#FFFFFF");
    static readonly Color PanelInnerLine = Color.Hex("#DCEFF9");
    static readonly Color RibbonFill = Color.Hex("#1E4F8F");
    static readonly Color RibbonFold = Color.Hex("#143866");
    static readonly Color RibbonEdge = Color.Hex("#3C7CC4");
    static readonly Color ButtonShadow = Color.Hex("#0B2A4A33");
    static readonly Color StarEmpty = Color.Hex("#B9C8D8");
    static readonly Color StarEmptyEdge = Color.Hex("#7F93AB");
    static readonly Color DotRed = Color.Hex("#FF4747");

    public static readonly Color Green = Color.Hex("#5CCB4A");
    public static readonly Color Blue = Color.Hex("#3FA4F2");
    public static readonly Color Orange = Color.Hex("#FF9A2E");
    public static readonly Color Grey = Color.Hex("#9AA7B5");

    /// <summary>
    /// In pixels: the space left round the panel's border, and the border's thickness. Panel and
    /// the insets both use them, so a change here moves the drawing and the usable area together.
    /// </summary>
    const float PanelMargin = 14, PanelFrame = 22;

    /// <summary>
    /// The light inside of a panel, in pixels from its edges (the frame and the shadow are outside
    /// it): what a popup puts on the panel must stay within.
    /// </summary>
    public const float PanelInsetSide = PanelMargin + PanelFrame;
    public const float PanelInsetTop = PanelMargin + PanelFrame;
    /// <summary>
    /// In Panel the border starts 1 margin down and is h - 2.6 margins high, so 1.6 margins remain
    /// below it: 1.6 × 14 + 22 = 44.4, against 36 at the top. Keep the 1.6 in step with that 2.6.
    /// </summary>
    public const float PanelInsetBottom = 1.6f * PanelMargin + PanelFrame;

    /// <summary>A light, rounded panel with a soft sea-blue border and a shadow under it.</summary>
    public static void Panel(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        const float Margin = PanelMargin, Border = PanelFrame, Radius = 64;
        // The shadow has the border's width but ends 14 pixels lower, so it shows only as a strip
        // underneath.
        pen.RoundedRect(Margin, Margin * 1.8f, w - 2 * Margin, h - 2.4f * Margin, Radius, PanelShadow);
        pen.RoundedRect(Margin, Margin, w - 2 * Margin, h - 2.6f * Margin, Radius, PanelBorder);
        pen.RoundedRect(Margin + 4, Margin + 4, w - 2 * Margin - 8, h * 0.4f, Radius - 4, PanelBorderLight);
        float ix = Margin + Border, iy = Margin + Border, iw = w - 2 * (Margin + Border), ih = h - 2.6f * Margin - 2 * Border;
        pen.RoundedRect(ix, iy, iw, ih, Radius - Border * 0.6f, PanelFill);
        pen.RoundedRect(ix + 16, iy + 12, iw - 32, 26, 13, PanelSheen);
        pen.RoundedRect(ix + 10, iy + ih - 16, iw - 20, 6, 3, PanelInnerLine);
    }

    /// <summary>A dark title ribbon with folded tails at both ends.</summary>
    public static void Ribbon(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        float tail = w * 0.12f, bandTop = h * 0.1f, bandBottom = h * 0.82f;
        foreach (float side in new[] { -1f, 1f })
        {
            // Each tail runs inward to 1.5 tail widths, under the band painted later, so no gap
            // opens at the join. In the shape below, -side points inward on both ends: on a 760
            // pixel ribbon the notch is cut about 41 pixels deep.
            float outer = side < 0 ? 0 : w, inner = side < 0 ? tail * 1.5f : w - tail * 1.5f;
            pen.Shape([new(inner, h * 0.26f), new(outer, h * 0.26f), new(outer + -side * tail * 0.45f, h * 0.6f),
                new(outer, h * 0.96f), new(inner, h * 0.96f)], RibbonFold);
            pen.Triangle(new(inner, h * 0.96f), new(side < 0 ? tail : w - tail, bandBottom), new(inner, bandBottom), RibbonFold.Darker(0.35f));
        }
        pen.RoundedRect(tail, bandTop, w - 2 * tail, bandBottom - bandTop, h * 0.12f, RibbonFill);
        pen.RoundedRect(tail + 10, bandTop + 8, w - 2 * tail - 20, h * 0.1f, h * 0.05f, RibbonEdge);
    }

    /// <summary>A dark rounded box for short notices, edged like the title ribbon, with a shadow under it.</summary>
    public static void Notice(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height, radius = h * 0.4f;
        pen.RoundedRect(6, 12, w - 12, h - 14, radius, ButtonShadow);
        pen.RoundedRect(4, 4, w - 8, h - 16, radius, RibbonEdge);
        // Inset by 6 pixels on each side with the radius cut by the same 6, so the edge stays
        // equally wide round the corners.
        pen.RoundedRect(10, 10, w - 20, h - 28, radius - 6, RibbonFill);
    }

    /// <summary>A rounded button: a darker base under it, a lighter top edge.</summary>
    public static void Button(IPainter painter, Color color)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        float radius = h * 0.38f, depth = h * 0.08f;
        pen.RoundedRect(4, depth + 6, w - 8, h - depth - 8, radius, ButtonShadow);
        // At 150 pixels high, depth is 12: this base ends at 144 and the rim above it at 122,
        // leaving 22 pixels of dark side that make the button look raised.
        pen.RoundedRect(4, depth, w - 8, h - depth - 6, radius, color.Darker(0.3f));
        pen.RoundedRect(4, 2, w - 8, h - 2 * depth - 6, radius, color.Darker(0.12f));
        pen.RoundedRect(10, 8, w - 20, h - 2 * depth - 18, radius * 0.85f, color);
        pen.RoundedRect(radius * 0.6f, 14, w - radius * 1.2f, h * 0.16f, h * 0.08f, color.Lighter(0.45f));
    }

    /// <summary>A round base for an icon, in the same style as the buttons.</summary>
    public static void RoundBase(IPainter painter, Color color)
    {
        var pen = Pen.Centred(painter);
        // The discs shrink and move up from shadow to face, which leaves the darker ones showing
        // mostly below. The shadow's lowest point is 0.06 + 0.94 = 1.
        pen.Circle(new Vector2(0, 0.06f), 0.94f, ButtonShadow);
        pen.Circle(new Vector2(0, 0.05f), 0.92f, color.Darker(0.3f));
        pen.Circle(new Vector2(0, -0.02f), 0.9f, color.Darker(0.12f));
        pen.Circle(new Vector2(0, -0.04f), 0.8f, color);
        pen.Shape(Shapes.Ellipse(new Vector2(0, -0.5f), 0.48f, 0.16f), color.Lighter(0.45f));
    }

    public static void Star(IPainter painter, bool filled)
    {
        var pen = Pen.Centred(painter);
        // A five-pointed star standing on two points reaches 0.92 above its centre but only about
        // 0.74 below, so the centre is moved down by 0.06 to balance it.
        var star = Shapes.Rounded(Shapes.Star(new Vector2(0, 0.06f), 0.92f, 0.44f, 5), 0.18f);
        if (filled)
        {
            pen.Outlined(star, SeaPalette.Gold, SeaPalette.GoldDeep, 0.1f);
            pen.Shape(Shapes.Rounded(Shapes.Star(new Vector2(0, 0.06f), 0.56f, 0.27f, 5), 0.18f), SeaPalette.Gold.Lighter(0.3f));
            pen.Shape(Shapes.Ellipse(new Vector2(-0.22f, -0.22f), 0.16f, 0.08f, -40), SeaPalette.White.WithAlpha(0.75f));
        }
        else
        {
            pen.Outlined(star, StarEmpty.WithAlpha(0.7f), StarEmptyEdge, 0.1f);
        }
    }

    public static void NotificationDot(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        // Painted first, so a white rim 0.22 wide remains round the red disc.
        pen.Circle(Vector2.Zero, 0.96f, SeaPalette.White);
        pen.Circle(Vector2.Zero, 0.74f, DotRed);
        pen.Circle(new Vector2(-0.25f, -0.28f), 0.18f, SeaPalette.White.WithAlpha(0.6f));
    }

    /// <summary>A faint ring with a bright three-quarter arc; the game turns it.</summary>
    public static void Spinner(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        const float Inner = 0.68f, Outer = 0.9f;
        pen.Ring(Vector2.Zero, Inner, Outer, SeaPalette.White.WithAlpha(0.25f));
        pen.Ring(Vector2.Zero, Inner, Outer, SeaPalette.White, -90, 180);
        // Discs at the middle radius, 0.79, and half the ring's width, 0.11, round off the arc's
        // two ends. Their angles must match those of the arc.
        pen.Circle(Shapes.Polar(Vector2.Zero, (Inner + Outer) / 2, -90), (Outer - Inner) / 2, SeaPalette.White);
        pen.Circle(Shapes.Polar(Vector2.Zero, (Inner + Outer) / 2, 180), (Outer - Inner) / 2, SeaPalette.White);
    }
}
