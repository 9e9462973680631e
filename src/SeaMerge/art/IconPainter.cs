/*
 * Draws each button glyph from overlapping shapes in one white, so the pieces merge into a single
 * silhouette. Coordinates are local to the pen, centred on the origin with y downwards, and the
 * glyphs stay within -1 to 1. Music, Sound, Vibration and Wave also take an on flag and finish
 * with Off when it is false, so the slash lies over the finished glyph. No state passes between
 * calls.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>White glyphs on transparent for the icon buttons; an "off" glyph is crossed by a red slash.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Base width that the line glyphs and the slash scale by their own factors, so a change here
    /// reaches them all.
    /// </summary>
    const float Stroke = 0.18f;
    static readonly Color Glyph = SeaPalette.White;
    static readonly Color Slash = Color.Hex("#FF5252");

    static Vector2 V(float x, float y) => new(x, y);

    public static void Home(Pen pen)
    {
        pen.Shape(Shapes.Rounded([V(0, -0.86f), V(0.9f, 0.02f), V(-0.9f, 0.02f)], 0.15f), Glyph);
        // One outline with a notch from -0.18 to 0.18 in its lower edge: the doorway is left
        // unpainted and the button shows through.
        pen.Shape([V(-0.6f, -0.1f), V(0.6f, -0.1f), V(0.6f, 0.8f), V(0.18f, 0.8f), V(0.18f, 0.32f), V(-0.18f, 0.32f), V(-0.18f, 0.8f), V(-0.6f, 0.8f)], Glyph);
        pen.RoundedRect(0.38f, -0.78f, 0.18f, 0.4f, 0.04f, Glyph);
    }

    public static void Trophy(Pen pen)
    {
        pen.Shape(ShapePath.StartAt(V(-0.56f, -0.8f)).LineTo(V(0.56f, -0.8f)).QuadTo(V(0.56f, 0.14f), V(0, 0.18f)).QuadTo(V(-0.56f, 0.14f), V(-0.56f, -0.8f)).ToArray(), Glyph);
        // Half rings centred on the cup's rim corners, opened to the left here and to the right
        // below, form the handles.
        pen.Ring(V(-0.56f, -0.42f), 0.2f, 0.33f, Glyph, 90, 270);
        pen.Ring(V(0.56f, -0.42f), 0.2f, 0.33f, Glyph, -90, 90);
        pen.Rect(-0.11f, 0.1f, 0.22f, 0.42f, Glyph);
        pen.RoundedRect(-0.48f, 0.5f, 0.96f, 0.3f, 0.1f, Glyph);
    }

    public static void Gear(Pen pen)
    {
        const int Teeth = 8;
        for (int i = 0; i < Teeth; i++)
        {
            float deg = 360f * i / Teeth;
            // Each tooth narrows from 34 degrees at radius 0.5 to 22 at 0.9. Its base lies inside
            // the ring drawn below, which joins the teeth, and starts outside radius 0.26, so the
            // hub stays open.
            pen.Shape([Shapes.Polar(Vector2.Zero, 0.5f, deg - 17), Shapes.Polar(Vector2.Zero, 0.9f, deg - 11),
                Shapes.Polar(Vector2.Zero, 0.9f, deg + 11), Shapes.Polar(Vector2.Zero, 0.5f, deg + 17)], Glyph);
        }
        pen.Ring(Vector2.Zero, 0.26f, 0.7f, Glyph);
    }

    public static void Close(Pen pen)
    {
        pen.Line(V(-0.6f, -0.6f), V(0.6f, 0.6f), Stroke * 1.4f, Glyph);
        pen.Line(V(0.6f, -0.6f), V(-0.6f, 0.6f), Stroke * 1.4f, Glyph);
    }

    public static void Replay(Pen pen)
    {
        const float R = 0.62f, Half = Stroke * 0.75f;
        // Sweeps 280 degrees clockwise from the upper right to the upper left, leaving an 80
        // degree gap at the top. A circle rounds the far end.
        pen.Ring(Vector2.Zero, R - Half, R + Half, Glyph, -50, 230);
        pen.Circle(Shapes.Polar(Vector2.Zero, R, 230), Half, Glyph);
        var end = Shapes.Polar(Vector2.Zero, R, -50);
        // 40 is -50 + 90, the clockwise tangent at the arrow end. Subtracting it points the head
        // the other way, into the gap.
        var along = Shapes.Polar(Vector2.Zero, 1, 40);
        var outward = Shapes.Polar(Vector2.Zero, 1, -50);
        pen.Triangle(end + outward * 0.34f, end - outward * 0.34f, end - along * 0.4f, Glyph);
    }

    public static void Play(Pen pen) => pen.Shape(Shapes.Rounded([V(-0.5f, -0.78f), V(0.78f, 0), V(-0.5f, 0.78f)], 0.16f), Glyph);

    public static void Music(Pen pen, bool on)
    {
        pen.Shape(Shapes.Ellipse(V(-0.42f, 0.52f), 0.27f, 0.2f, -20), Glyph);
        pen.Shape(Shapes.Ellipse(V(0.5f, 0.36f), 0.27f, 0.2f, -20), Glyph);
        pen.Rect(-0.22f, -0.6f, 0.14f, 1.14f, Glyph);
        pen.Rect(0.7f, -0.76f, 0.14f, 1.14f, Glyph);
        pen.Shape([V(-0.22f, -0.6f), V(0.84f, -0.86f), V(0.84f, -0.58f), V(-0.22f, -0.32f)], Glyph);
        if (!on)
            Off(pen);
    }

    public static void Sound(Pen pen, bool on)
    {
        pen.RoundedRect(-0.84f, -0.26f, 0.36f, 0.52f, 0.06f, Glyph);
        pen.Shape(Shapes.Rounded([V(-0.56f, -0.26f), V(0.02f, -0.72f), V(0.02f, 0.72f), V(-0.56f, 0.26f)], 0.1f), Glyph);
        pen.Ring(V(0.02f, 0), 0.28f, 0.4f, Glyph, -50, 50);
        pen.Ring(V(0.02f, 0), 0.56f, 0.68f, Glyph, -50, 50);
        if (!on)
            Off(pen);
    }

    public static void Vibration(Pen pen, bool on)
    {
        pen.RoundedRect(-0.34f, -0.78f, 0.68f, 1.56f, 0.14f, Glyph);
        pen.RoundedRect(-0.1f, 0.56f, 0.2f, 0.08f, 0.04f, SeaPalette.Ink.WithAlpha(0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors one zigzag to both sides of the phone.
            pen.Stroke([V(0.52f * side, -0.5f), V(0.7f * side, -0.3f), V(0.52f * side, -0.1f), V(0.7f * side, 0.1f), V(0.52f * side, 0.3f), V(0.7f * side, 0.5f)], Stroke * 0.65f, Glyph);
        }
        if (!on)
            Off(pen);
    }

    public static void Wave(Pen pen, bool on)
    {
        foreach (float y in new[] { -0.45f, 0f, 0.45f })
        {
            var wave = new ShapePath();
            for (int i = 0; i <= 24; i++)
            {
                // 25 points from -0.8 to 0.8. The sine depends on x alone, so the three waves run
                // in step.
                float x = -0.8f + 1.6f * i / 24;
                wave.LineTo(V(x, y + 0.13f * MathF.Sin(x * MathF.PI * 1.6f)));
            }
            pen.Stroke(wave.ToArray(), Stroke, Glyph);
        }
        if (!on)
            Off(pen);
    }

    /// <summary>The "switched off" slash, red with a white rim so it reads on any button.</summary>
    static void Off(Pen pen)
    {
        // White goes first and wider: 0.27 against 0.144 for the red leaves a rim of 0.063 on each
        // side.
        pen.Line(V(-0.78f, -0.78f), V(0.78f, 0.78f), Stroke * 1.5f, Glyph);
        pen.Line(V(-0.78f, -0.78f), V(0.78f, 0.78f), Stroke * 0.8f, Slash);
    }
}
