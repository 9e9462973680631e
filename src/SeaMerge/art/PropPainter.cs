using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The small pictures of play: claw, guide lines, warning sign, tutorial hand and ring, preview bubble, bomb and its spark.</summary>
internal static class PropPainter
{
    static readonly Color ClawBody = Color.Hex("#FF8A5C");
    static readonly Color ClawArm = Color.Hex("#C4D2E3");
    static readonly Color ClawJoint = Color.Hex("#8A9BB5");
    static readonly Color AimDash = Color.Hex("#FFFFFF99");
    static readonly Color HandFill = Color.Hex("#FFFFFF");
    static readonly Color HandShade = Color.Hex("#DDE8F5");
    static readonly Color HandInk = Color.Hex("#2B3A55");
    static readonly Color RingLine = Color.Hex("#FFFFFFE6");
    static readonly Color RingInner = Color.Hex("#FFFFFF66");
    static readonly Color BubbleFill = Color.Hex("#FFFFFF2E");
    static readonly Color BubbleRim = Color.Hex("#FFFFFFBF");
    static readonly Color BombBody = Color.Hex("#343B52");
    static readonly Color BombCap = Color.Hex("#9AA8BF");
    static readonly Color Fuse = Color.Hex("#C89B5C");

    /// <summary>A friendly crane claw: a smiling hub on top, two arms that open round the fish below.</summary>
    public static void Claw(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        float line = w * 0.035f;
        foreach (float side in new[] { -1f, 1f })
        {
            var spine = ShapePath.StartAt(new Vector2(w / 2 + side * w * 0.06f, h * 0.45f))
                .QuadTo(new Vector2(w / 2 + side * w * 0.42f, h * 0.42f), new Vector2(w / 2 + side * w * 0.36f, h * 0.86f), 12).ToArray();
            pen.Stroke(spine, w * 0.09f + 2 * line, SeaPalette.Ink);
            pen.Stroke(spine, w * 0.09f, ClawArm);
            pen.OutlinedCircle(spine[^1], w * 0.05f, ClawArm, SeaPalette.Ink, line);
        }
        pen.OutlinedCircle(new Vector2(w / 2, h * 0.45f), w * 0.08f, ClawJoint, SeaPalette.Ink, line);
        float hubX = w * 0.24f, hubY = h * 0.04f, hubW = w * 0.52f, hubH = h * 0.34f;
        pen.RoundedRect(hubX - line / 2, hubY - line / 2, hubW + line, hubH + line, h * 0.14f, SeaPalette.Ink);
        pen.RoundedRect(hubX + line / 2, hubY + line / 2, hubW - line, hubH - line, h * 0.12f, ClawBody);
        pen.RoundedRect(hubX + line * 1.5f, hubY + line * 1.2f, hubW - line * 3, hubH * 0.22f, h * 0.04f, ClawBody.Lighter(0.35f));
        var face = FaceLayout.Around(new Vector2(w / 2, h * 0.2f), w * 0.2f, h * 0.055f, h * 0.07f, w * 0.1f);
        FacePainter.Draw(pen, face, Mood.Calm, MouthStyle.Smile, line * 0.7f, SeaPalette.Ink);
    }

    /// <summary>A stack of rounded dashes along the sprite's long side.</summary>
    public static void Dashes(IPainter painter, Color color, float dashRatio, float gapRatio)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height;
        bool upright = h >= w;
        float thick = upright ? w : h, length = upright ? h : w;
        float dash = thick * dashRatio, gap = thick * gapRatio;
        int count = (int)((length + gap) / (dash + gap));
        float start = (length - (count * (dash + gap) - gap)) / 2;
        for (int i = 0; i < count; i++)
        {
            float at = start + i * (dash + gap);
            if (upright)
                pen.RoundedRect(0, at, w, dash, w / 2, color);
            else
                pen.RoundedRect(at, 0, dash, h, h / 2, color);
        }
    }

    public static void AimLine(IPainter painter) => Dashes(painter, AimDash, 3.5f, 2.5f);

    public static void DangerLine(IPainter painter) => Dashes(painter, SeaPalette.Danger, 3f, 1.8f);

    /// <summary>A red-rimmed yellow triangle with an exclamation mark made of shapes, not text.</summary>
    public static void Warning(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        var outer = Shapes.Rounded([new(0, -0.92f), new(0.96f, 0.8f), new(-0.96f, 0.8f)], 0.18f);
        pen.Shape(outer, SeaPalette.Danger);
        pen.Shape(Shapes.Rounded([new(0, -0.6f), new(0.68f, 0.62f), new(-0.68f, 0.62f)], 0.16f), SeaPalette.Warning);
        pen.Stroke(outer, 0.06f, SeaPalette.Danger.Darker(0.35f), closed: true);
        pen.Shape([new(-0.1f, -0.28f), new(0.1f, -0.28f), new(0.06f, 0.22f), new(-0.06f, 0.22f)], SeaPalette.Ink);
        pen.Circle(new Vector2(0, -0.28f), 0.1f, SeaPalette.Ink);
        pen.Circle(new Vector2(0, 0.4f), 0.1f, SeaPalette.Ink);
    }

    /// <summary>A white pointing hand, the index finger up; its tip is at <see cref="HandTip"/>.</summary>
    public static void Hand(IPainter painter)
    {
        var pen = new Pen(painter, Vector2.Zero, painter.Width / 120f);
        float line = 4f;
        pen.RoundedRect(26, 54, 64, 60, 24, HandInk);
        pen.RoundedRect(46, HandTip.Y - line / 2, 26, 70, 13, HandInk);
        pen.Ellipse(new Vector2(28, 74), 16, 12, HandInk);
        pen.Ellipse(new Vector2(28, 74), 16 - line, 12 - line, HandFill);
        pen.RoundedRect(46 + line, HandTip.Y + line / 2, 26 - 2 * line, 66, 9, HandFill);
        pen.RoundedRect(26 + line, 54 + line, 64 - 2 * line, 60 - 2 * line, 20, HandFill);
        pen.RoundedRect(46 + line, 56, 26 - 2 * line, 12, 6, HandFill);
        pen.RoundedRect(30, 96, 56, 14, 7, HandShade);
        foreach (float x in new[] { 74f, 84f })
            pen.Line(new Vector2(x, 66), new Vector2(x, 82), 3, HandInk.WithAlpha(0.6f));
    }

    /// <summary>The fingertip in the hand's 120-unit frame.</summary>
    public static readonly Vector2 HandTip = new(59, 6);

    public static void Ring(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.Ring(Vector2.Zero, 0.8f, 0.92f, RingLine);
        pen.Ring(Vector2.Zero, 0.6f, 0.66f, RingInner);
    }

    /// <summary>A soap-bubble disc for the next-fish preview.</summary>
    public static void PreviewBubble(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.CircleGradient(Vector2.Zero, 0.95f, BubbleFill.WithAlpha(0.08f), BubbleFill.WithAlpha(0.3f));
        pen.Ring(Vector2.Zero, 0.88f, 0.95f, BubbleRim);
        pen.Ring(Vector2.Zero, 0.68f, 0.8f, SeaPalette.White.WithAlpha(0.8f), 200, 250);
        pen.Circle(Shapes.Polar(Vector2.Zero, 0.74f, 265), 0.06f, SeaPalette.White.WithAlpha(0.8f));
    }

    /// <summary>Where the fuse ends, in the bomb's centred frame (one unit = its radius, y down): the spark sits there.</summary>
    public static readonly Vector2 FuseTip = new(0.8f, -0.8f);

    /// <summary>A round cartoon bomb whose body fills the circle, its fuse in the upper right corner; the spark is a picture of its own, so it can flicker.</summary>
    public static void Bomb(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        float line = 0.06f;
        var capAt = Shapes.Polar(Vector2.Zero, 0.82f, -50);
        var fuse = ShapePath.StartAt(capAt).QuadTo(new Vector2(0.72f, -0.98f), FuseTip, 10).ToArray();
        pen.Stroke(fuse, 0.07f + line, SeaPalette.Ink);
        pen.Stroke(fuse, 0.07f, Fuse);
        pen.OutlinedCircle(Vector2.Zero, 0.9f, BombBody, SeaPalette.Ink, line);
        pen.CircleGradient(new Vector2(-0.2f, -0.2f), 0.6f, BombBody.Lighter(0.25f), BombBody.WithAlpha(0));
        pen.Shape(Shapes.Ellipse(new Vector2(-0.38f, -0.45f), 0.24f, 0.12f, -35), SeaPalette.Shine);
        pen.Shape(Shapes.Ellipse(capAt, 0.2f, 0.13f, -50), SeaPalette.Ink);
        pen.Shape(Shapes.Ellipse(capAt, 0.2f - line, 0.13f - line, -50), BombCap);
    }

    /// <summary>The burning end of the fuse: a warm glow round a sparkle, filling its square.</summary>
    public static void FuseSpark(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.CircleGradient(Vector2.Zero, 1f, SeaPalette.Gold.WithAlpha(0.8f), SeaPalette.GoldDeep.WithAlpha(0));
        pen.Shape(Shapes.Star(Vector2.Zero, 0.62f, 0.2f, 8, -90), SeaPalette.Danger.Lighter(0.2f).WithAlpha(0.85f));
        BurstPainter.Spark(pen, Vector2.Zero, 0.5f);
    }
}
