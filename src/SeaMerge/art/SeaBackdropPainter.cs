/*
 * Paints the sea background once, when SceneArt first asks for that sprite, on a canvas of 900 ×
 * 1600 pixels. Paint works from back to front, and each helper covers part of what came before, so
 * the order of its calls decides what hides what. Helpers keep no state: they get a pen and pixel
 * positions with y pointing down, nearly all worked out as fractions of the canvas width and
 * height.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The sea behind the tank: calm water, soft light rays, sand with shells and seaweed, a few bubbles.</summary>
internal static class SeaBackdropPainter
{
    /// <summary>
    /// Height of the dune line as a fraction of the canvas, 1416 of 1600 pixels; rocks and seaweed
    /// hang on it too, so they move with the sand.
    /// </summary>
    const float SandTop = 0.885f;
    const float WaterSplit = 0.62f;
    static readonly Color Ray = Color.Hex("#FFFFFF14");
    static readonly Color FarRock = Color.Hex("#17549A");
    static readonly Color Shell = Color.Hex("#FFC7B3");
    static readonly Color ShellRib = Color.Hex("#E89880");
    static readonly Color Starfish = Color.Hex("#FF9A6B");
    static readonly Color StarfishDot = Color.Hex("#FFD2B8");
    static readonly Color Bubble = Color.Hex("#FFFFFF59");
    static readonly Color BubbleShine = Color.Hex("#FFFFFFA6");

    public static void Paint(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        pen.RectGradient(0, 0, w, h * WaterSplit, SeaPalette.WaterTop, SeaPalette.WaterMiddle);
        // Starts one pixel above the split, at 991 instead of 992, so that rounding leaves no gap;
        // the extra pixel in the height keeps the bottom edge at h.
        pen.RectGradient(0, h * WaterSplit - 1, w, h * (1 - WaterSplit) + 1, SeaPalette.WaterMiddle, SeaPalette.WaterDeep);
        LightRays(pen, w, h);
        FarRocks(pen, w, h);
        // Roots sit 0.01 of the height below SandTop, 1432 pixels down, where the dune drawn next
        // buries their cut ends. The sign of sway mirrors the bend.
        foreach (var (x, height, sway, dark) in new[] { (0.07f, 0.2f, 1f, false), (0.12f, 0.15f, -1f, true), (0.9f, 0.22f, -1f, false), (0.95f, 0.14f, 1f, true) })
            Seaweed(pen, new Vector2(w * x, h * (SandTop + 0.01f)), h * height, w * 0.035f * sway, w * 0.028f, dark ? SeaPalette.SeaweedDark : SeaPalette.Seaweed);
        Sand(pen, w, h);
        ScallopShell(pen, new Vector2(w * 0.2f, h * 0.955f), w * 0.03f, -12);
        ScallopShell(pen, new Vector2(w * 0.74f, h * 0.975f), w * 0.024f, 15);
        StarfishAt(pen, new Vector2(w * 0.84f, h * 0.94f), w * 0.03f);
        foreach (var (x, y, r) in new[] { (0.06f, 0.5f, 0.012f), (0.09f, 0.44f, 0.007f), (0.93f, 0.32f, 0.011f), (0.95f, 0.27f, 0.006f), (0.91f, 0.7f, 0.008f) })
            BubbleAt(pen, new Vector2(w * x, h * y), w * r);
    }

    static void LightRays(Pen pen, float w, float h)
    {
        // The lower edge is shifted right by spread and is wider, 0.09 of the width against 0.05,
        // so a ray slants and opens. The first runs from x 139.5–184.5 at the top to 207–288 at y
        // 960.
        foreach (var (top, spread, length) in new[] { (0.18f, 0.09f, 0.6f), (0.42f, 0.06f, 0.7f), (0.63f, 0.1f, 0.55f), (0.85f, 0.07f, 0.65f) })
        {
            float x = w * top;
            pen.Shape([new Vector2(x - w * 0.025f, 0), new Vector2(x + w * 0.025f, 0),
                new Vector2(x + w * (spread + 0.05f), h * length), new Vector2(x + w * (spread - 0.04f), h * length)], Ray);
        }
    }

    static void FarRocks(Pen pen, float w, float h)
    {
        var rocks = ShapePath.StartAt(new Vector2(0, h * 0.8f))
            .QuadTo(new Vector2(w * 0.12f, h * 0.76f), new Vector2(w * 0.26f, h * 0.84f))
            .QuadTo(new Vector2(w * 0.5f, h * 0.86f), new Vector2(w * 0.7f, h * 0.83f))
            .QuadTo(new Vector2(w * 0.88f, h * 0.75f), new Vector2(w, h * 0.79f))
            .LineTo(new Vector2(w, h * SandTop + 20)).LineTo(new Vector2(0, h * SandTop + 20)).ToArray();
        pen.Shape(rocks, FarRock.WithAlpha(0.45f));
    }

    static void Sand(Pen pen, float w, float h)
    {
        // The controls on either side of the middle point lie almost in line with it, which keeps
        // the join between hump and dip smooth.
        var dune = ShapePath.StartAt(new Vector2(0, h * (SandTop + 0.01f)))
            .QuadTo(new Vector2(w * 0.25f, h * (SandTop - 0.025f)), new Vector2(w * 0.5f, h * SandTop))
            .QuadTo(new Vector2(w * 0.75f, h * (SandTop + 0.022f)), new Vector2(w, h * (SandTop - 0.008f)))
            .LineTo(new Vector2(w, h)).LineTo(new Vector2(0, h)).ToArray();
        pen.Shape(dune, SeaPalette.Sand);
        var shade = ShapePath.StartAt(new Vector2(0, h * 0.96f))
            .QuadTo(new Vector2(w * 0.4f, h * 0.935f), new Vector2(w * 0.65f, h * 0.965f))
            .QuadTo(new Vector2(w * 0.85f, h * 0.985f), new Vector2(w, h * 0.955f))
            .LineTo(new Vector2(w, h)).LineTo(new Vector2(0, h)).ToArray();
        pen.Shape(shade, SeaPalette.SandShade.WithAlpha(0.6f));
        // Grains come after the translucent shade and in its full colour, so the two lying inside
        // it still show.
        foreach (var (x, y) in new[] { (0.32f, 0.93f), (0.36f, 0.945f), (0.58f, 0.92f), (0.62f, 0.975f), (0.08f, 0.98f) })
            pen.Circle(new Vector2(w * x, h * y), w * 0.004f, SeaPalette.SandShade);
    }

    static void Seaweed(Pen pen, Vector2 root, float height, float sway, float width, Color color)
    {
        // Opposite signs on the two controls give the S-bend. Twenty steps make 21 points, and the
        // stripe below drops two at each end to stay clear of root and tip.
        var spine = ShapePath.StartAt(root)
            .CubicTo(root + new Vector2(sway, -height * 0.35f), root + new Vector2(-sway, -height * 0.65f), root + new Vector2(sway * 0.6f, -height), 20)
            .ToArray();
        pen.Shape(Shapes.Taper(spine, width, width * 0.35f), color);
        pen.Stroke(spine[2..^2], width * 0.12f, color.Darker(0.15f));
    }

    static void ScallopShell(Pen pen, Vector2 hinge, float r, float tiltDeg)
    {
        var fan = new ShapePath().LineTo(hinge);
        const int Ribs = 5;
        // Six rim points, 28° apart, fan from -160° to -20° around straight up (-90°); odd ones
        // reach 6% further, which scallops the edge.
        for (int i = 0; i <= Ribs; i++)
            fan.LineTo(Shapes.Polar(hinge, r * (i % 2 == 0 ? 1f : 1.06f), -160 + 140f * i / Ribs + tiltDeg));
        var shell = fan.ToArray();
        pen.Outlined(shell, Shell, ShellRib, r * 0.12f);
        // Skips the first and last angle, which are the fan's own sides and already outlined. The
        // angle formula must match the rim's for ribs to meet its points.
        for (int i = 1; i < Ribs; i++)
            pen.Line(hinge, Shapes.Polar(hinge, r * 0.9f, -160 + 140f * i / Ribs + tiltDeg), r * 0.08f, ShellRib);
    }

    static void StarfishAt(Pen pen, Vector2 c, float r)
    {
        pen.Shape(Shapes.Rounded(Shapes.Star(c, r, r * 0.45f, 5, -80), 0.3f), Starfish);
        // Uses the star's start angle of -80° and its 72° between arms, so each dot lies on an
        // arm's axis; change both together.
        for (int i = 0; i < 5; i++)
            pen.Circle(Shapes.Polar(c, r * 0.5f, -80 + 72 * i), r * 0.08f, StarfishDot);
    }

    static void BubbleAt(Pen pen, Vector2 c, float r)
    {
        pen.Ring(c, r * 0.8f, r, Bubble);
        // The shine reaches about 0.72 r from the centre, which keeps it inside the ring's inner
        // edge at 0.8 r.
        pen.Circle(c + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.22f, BubbleShine);
    }
}
