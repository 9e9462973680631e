using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The pictures of the boosters that act on the tank: the fish net and the swordfish.</summary>
internal static class EffectPainter
{
    static readonly Color Rope = Color.Hex("#E0B97A");
    static readonly Color RopeShade = Color.Hex("#B98A4E");
    static readonly Color MeshLine = Color.Hex("#FFF3D6D9");
    static readonly Color NetWater = Color.Hex("#FFFFFF1F");
    static readonly Color SwordBody = Color.Hex("#4C8FD6");
    static readonly Color SwordBelly = Color.Hex("#D4EAFF");
    static readonly Color SwordSail = Color.Hex("#2F6FB8");
    static readonly Color SwordBill = Color.Hex("#A9BCD3");

    const float MeshStep = 0.24f;
    const float MeshEdge = 0.85f;

    /// <summary>The swordfish picture's frame: one unit is half its height, origin at its centre.</summary>
    public const float SwordfishWidthUnits = 4.36f;

    /// <summary>The body's centre, where the picture turns, and the bill's tip, in the swordfish's frame.</summary>
    public static readonly Vector2 SwordfishCentre = new(0.35f, 0.05f);
    public static readonly Vector2 SwordfishBillTip = new(-2.1f, 0.02f);

    /// <summary>A round net: a rope hoop round a diamond mesh knotted where the strings cross.</summary>
    public static void Net(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.Circle(Vector2.Zero, MeshEdge, NetWater);
        // Two families of parallel strings at right angles; a knot where a string of each crosses.
        var across = new[] { Vector2.Normalize(new Vector2(-1, 1)), Vector2.Normalize(new Vector2(1, 1)) };
        foreach (var normal in across)
        {
            var along = new Vector2(normal.Y, -normal.X);
            for (float offset = -MeshEdge + MeshStep / 2; offset < MeshEdge; offset += MeshStep)
            {
                float half = MathF.Sqrt(MeshEdge * MeshEdge - offset * offset);
                pen.Line(normal * offset - along * half, normal * offset + along * half, 0.035f, MeshLine);
            }
        }
        for (float u = -MeshEdge + MeshStep / 2; u < MeshEdge; u += MeshStep)
        {
            for (float v = -MeshEdge + MeshStep / 2; v < MeshEdge; v += MeshStep)
            {
                var knot = across[0] * u + across[1] * v;
                if (knot.Length() < MeshEdge - 0.04f)
                    pen.Circle(knot, 0.032f, Rope);
            }
        }
        pen.Ring(Vector2.Zero, MeshEdge - 0.02f, 0.96f, SeaPalette.Ink);
        pen.Ring(Vector2.Zero, MeshEdge + 0.01f, 0.93f, Rope);
        for (int i = 0; i < 24; i++)
        {
            float deg = i * 15f;
            pen.Line(Shapes.Polar(Vector2.Zero, MeshEdge + 0.02f, deg), Shapes.Polar(Vector2.Zero, 0.92f, deg + 8), 0.022f, RopeShade);
        }
        pen.Ring(Vector2.Zero, 0.88f, 0.91f, SeaPalette.White.WithAlpha(0.5f), 200, 260);
    }

    /// <summary>A swordfish in profile, its long bill to the left, with a tall sail and a forked tail.</summary>
    public static void Swordfish(IPainter painter)
    {
        var pen = new Pen(painter, new Vector2(painter.Width, painter.Height) / 2, painter.Height / 2f);
        float line = 0.07f;
        var c = SwordfishCentre;
        var sail = ShapePath.StartAt(c + new Vector2(-0.55f, -0.42f))
            .QuadTo(c + new Vector2(-0.35f, -1.05f), c + new Vector2(0.05f, -0.92f))
            .QuadTo(c + new Vector2(0.35f, -0.7f), c + new Vector2(0.75f, -0.36f)).ToArray();
        pen.Outlined(sail, SwordSail, SeaPalette.Ink, line);
        var tail = ShapePath.StartAt(c + new Vector2(0.95f, -0.08f))
            .QuadTo(c + new Vector2(1.35f, -0.35f), c + new Vector2(1.7f, -0.92f))
            .QuadTo(c + new Vector2(1.55f, -0.2f), c + new Vector2(1.5f, 0))
            .QuadTo(c + new Vector2(1.55f, 0.2f), c + new Vector2(1.7f, 0.82f))
            .QuadTo(c + new Vector2(1.35f, 0.3f), c + new Vector2(0.95f, 0.1f)).ToArray();
        pen.Outlined(tail, SwordSail, SeaPalette.Ink, line);
        var bill = Shapes.Taper([c + new Vector2(-0.7f, -0.02f), (c + SwordfishBillTip) / 2 + new Vector2(0.1f, 0), SwordfishBillTip], 0.24f, 0.05f);
        pen.Outlined(bill, SwordBill, SeaPalette.Ink, line);
        var body = Shapes.Ellipse(c, 1.05f, 0.56f);
        pen.Shape(body, SeaPalette.Ink);
        pen.Shape(Shapes.Ellipse(c, 1.05f - line, 0.56f - line), SwordBody);
        pen.Shape(Shapes.Ellipse(c + new Vector2(0.05f, 0.22f), 0.88f, 0.26f), SwordBelly);
        pen.Shape(Shapes.Ellipse(c + new Vector2(-0.35f, -0.3f), 0.32f, 0.09f, -10), SeaPalette.Shine);
        pen.Outlined(Shapes.Leaf(c + new Vector2(-0.05f, 0.2f), c + new Vector2(0.5f, 0.55f), 0.12f), SwordSail, SeaPalette.Ink, line * 0.8f);
        var face = FaceLayout.Around(c + new Vector2(-0.55f, -0.1f), 0.3f, 0.11f, 0.24f, 0.2f);
        FacePainter.Draw(pen, face, Mood.Happy, MouthStyle.Smile, line * 0.8f, SeaPalette.Ink);
    }
}
