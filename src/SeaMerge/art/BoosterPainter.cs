using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The pictures of the booster bar, in colour on the round button base: a shaken tank, a swordfish,
/// a bomb, a fish net and a die of five; and the two badges, the count's and the video's.
/// </summary>
internal static class BoosterPainter
{
    const float Line = 0.07f;
    static readonly Color Glass = Color.Hex("#BFEFFF");
    static readonly Color WaterFill = Color.Hex("#4FB6EC");
    static readonly Color FishOrange = Color.Hex("#FF9A3C");
    static readonly Color FishGreen = Color.Hex("#5FD39A");
    static readonly Color Swordfish = Color.Hex("#3D7BD9");
    static readonly Color SwordfishBelly = Color.Hex("#BFE3FF");
    static readonly Color Bill = Color.Hex("#E8EEF7");
    static readonly Color Hoop = Color.Hex("#C98A4B");
    static readonly Color Mesh = Color.Hex("#FFF4DE");
    static readonly Color DieFace = Color.Hex("#FFFFFF");
    static readonly Color DieSide = Color.Hex("#D6E2F0");
    static readonly Color Pip = Color.Hex("#FF4B6E");
    static readonly Color CountRed = Color.Hex("#FF4747");
    static readonly Color VideoGreen = Color.Hex("#4CC23E");

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A little tank of water with two fish, swinging between motion marks.</summary>
    public static void Shake(Pen pen)
    {
        var tank = Shapes.Rounded([V(-0.5f, -0.42f), V(0.5f, -0.42f), V(0.5f, 0.62f), V(-0.5f, 0.62f)], 0.22f);
        pen.Outlined(tank, Glass, SeaPalette.Ink, Line);
        pen.Shape(Shapes.Rounded([V(-0.44f, -0.06f), V(0.44f, -0.2f), V(0.44f, 0.56f), V(-0.44f, 0.56f)], 0.18f), WaterFill);
        Fish(pen, V(-0.16f, 0.3f), 0.17f, FishOrange, 1);
        Fish(pen, V(0.2f, 0.1f), 0.14f, FishGreen, -1);
        foreach (float side in new[] { -1f, 1f })
        {
            pen.Ring(V(side * 0.5f, 0.1f), 0.22f, 0.3f, SeaPalette.White, side < 0 ? 140 : -40, side < 0 ? 220 : 40);
            pen.Ring(V(side * 0.5f, 0.1f), 0.36f, 0.44f, SeaPalette.White, side < 0 ? 145 : -35, side < 0 ? 215 : 35);
        }
        pen.Shape(Shapes.Ellipse(V(-0.3f, -0.25f), 0.12f, 0.05f, -20), SeaPalette.Shine);
    }

    /// <summary>A round fish facing one way (1 right, -1 left), with its tail and one eye.</summary>
    static void Fish(Pen pen, Vector2 c, float r, Color body, float facing)
    {
        var tailRoot = c + V(-facing * r * 0.8f, 0);
        pen.Outlined([tailRoot, tailRoot + V(-facing * r * 0.8f, -r * 0.6f), tailRoot + V(-facing * r * 0.8f, r * 0.6f)], body.Darker(0.15f), SeaPalette.Ink, Line * 0.6f);
        pen.OutlinedCircle(c, r, body, SeaPalette.Ink, Line * 0.6f);
        pen.Circle(c + V(facing * r * 0.4f, -r * 0.2f), r * 0.24f, SeaPalette.EyeInk);
    }

    /// <summary>A swordfish diving down to the right, its long bill in front.</summary>
    public static void Dart(Pen pen)
    {
        const float Turn = 35;
        Vector2 P(float x, float y) => Shapes.Rotate(V(x, y), Turn);
        pen.Outlined([P(0.32f, -0.05f), P(0.98f, 0), P(0.32f, 0.05f)], Bill, SeaPalette.Ink, Line * 0.7f);
        pen.Outlined([P(-0.52f, 0), P(-0.86f, -0.34f), P(-0.74f, 0), P(-0.86f, 0.34f)], Swordfish.Darker(0.2f), SeaPalette.Ink, Line);
        pen.Outlined([P(-0.2f, -0.18f), P(0.02f, -0.56f), P(0.14f, -0.2f)], Swordfish.Darker(0.2f), SeaPalette.Ink, Line);
        var body = Shapes.Ellipse(P(-0.08f, 0), 0.48f, 0.22f, Turn);
        pen.Outlined(body, Swordfish, SeaPalette.Ink, Line);
        pen.Shape(Shapes.Ellipse(P(-0.05f, 0.09f), 0.36f, 0.09f, Turn), SwordfishBelly);
        pen.Circle(P(0.22f, -0.05f), 0.06f, SeaPalette.EyeInk);
        pen.Circle(P(0.21f, -0.07f), 0.02f, SeaPalette.White);
        BurstPainter.Spark(pen, V(0.66f, 0.72f), 0.2f);
    }

    /// <summary>A hand net: a wooden hoop strung with a mesh, on a short handle.</summary>
    public static void Net(Pen pen)
    {
        var centre = V(-0.12f, -0.12f);
        const float R = 0.56f;
        pen.Line(V(0.3f, 0.3f), V(0.78f, 0.78f), 0.2f, SeaPalette.Ink);
        pen.Line(V(0.3f, 0.3f), V(0.78f, 0.78f), 0.12f, Hoop);
        pen.Circle(centre, R, WaterFill.WithAlpha(0.55f));
        for (int i = -2; i <= 2; i++)
        {
            float d = i * R * 0.36f;
            float half = MathF.Sqrt(R * R - d * d);
            foreach (float deg in new[] { 45f, -45f })
            {
                var along = Shapes.Polar(Vector2.Zero, 1, deg);
                var across = Shapes.Polar(Vector2.Zero, 1, deg + 90);
                pen.Line(centre + across * d - along * half, centre + across * d + along * half, 0.05f, Mesh);
            }
        }
        pen.Ring(centre, R - 0.05f, R + 0.09f, SeaPalette.Ink);
        pen.Ring(centre, R - 0.01f, R + 0.05f, Hoop);
    }

    /// <summary>A die showing five: five fish, whichever they are, go.</summary>
    public static void Destroy(Pen pen)
    {
        const float Turn = -12;
        Vector2 P(float x, float y) => Shapes.Rotate(V(x, y), Turn);
        var side = Shapes.Rounded([P(-0.56f, -0.5f), P(0.6f, -0.5f), P(0.6f, 0.7f), P(-0.56f, 0.7f)], 0.25f);
        pen.Outlined(side, DieSide, SeaPalette.Ink, Line);
        var face = Shapes.Rounded([P(-0.56f, -0.62f), P(0.6f, -0.62f), P(0.6f, 0.54f), P(-0.56f, 0.54f)], 0.25f);
        pen.Outlined(face, DieFace, SeaPalette.Ink, Line);
        foreach (var (x, y) in new[] { (-0.28f, -0.34f), (0.32f, -0.34f), (0.02f, -0.04f), (-0.28f, 0.26f), (0.32f, 0.26f) })
            pen.Circle(P(x, y), 0.11f, Pip);
        BurstPainter.Spark(pen, V(0.72f, -0.72f), 0.22f);
        BurstPainter.Spark(pen, V(-0.78f, 0.62f), 0.14f);
    }

    /// <summary>The count's red disc with a white rim; the number is written over it.</summary>
    public static void CountBadge(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.Circle(V(0, 0.04f), 0.94f, SeaPalette.Ink.WithAlpha(0.3f));
        pen.Circle(Vector2.Zero, 0.9f, SeaPalette.White);
        pen.Circle(Vector2.Zero, 0.72f, CountRed);
        pen.Shape(Shapes.Ellipse(V(-0.2f, -0.36f), 0.3f, 0.12f, -15), SeaPalette.White.WithAlpha(0.45f));
    }

    /// <summary>The video badge: a green pill with a white play mark.</summary>
    public static void VideoBadge(IPainter painter)
    {
        var pen = Pen.Pixels(painter);
        float w = painter.Width, h = painter.Height, rim = h * 0.1f;
        pen.RoundedRect(0, 0, w, h, h / 2, SeaPalette.White);
        pen.RoundedRect(rim, rim, w - 2 * rim, h - 2 * rim, h / 2 - rim, VideoGreen);
        var c = new Vector2(w / 2 + h * 0.06f, h / 2);
        float s = h * 0.24f;
        pen.Shape(Shapes.Rounded([c + V(-s * 0.8f, -s), c + V(s, 0), c + V(-s * 0.8f, s)], 0.15f), SeaPalette.White);
    }
}
