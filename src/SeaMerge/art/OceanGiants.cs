/*
 * Builds each giant from back to front on a FishSketch: tail or fluke first, then the round body
 * that hides its root, then belly, rim marks and details, with the face last. Each method keeps
 * its own Edge, below the default body edge to leave room for fins, and must pass the same value
 * to Body, Belly, Rim and Attach so they line up. Mood reaches the drawing through f.Face.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The drawings of the three big fish, levels 8 to 10: shark, dolphin and whale, round and facing right.</summary>
internal static class OceanGiants
{
    static readonly Color GillLine = Color.Hex("#5D7590");
    static readonly Color Spout = Color.Hex("#C9F1FF");
    static readonly Color Groove = Color.Hex("#D9CBA8");

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Level 8: a shark with a tall fin, gills and a grin full of teeth.</summary>
    public static void Shark(FishSketch f)
    {
        const float Edge = 0.88f;
        float reach = f.Reach - 0.02f;
        var body = f.Kind.Body;
        var fin = body.Darker(0.08f);
        // The root at x = -0.66 lies inside the body circle, so the tail has to be drawn before
        // the body to look joined to it.
        f.Part(ShapePath.StartAt(V(-0.66f, -0.1f))
            .QuadTo(V(-0.8f, -0.5f), V(-reach, -0.86f))
            .QuadTo(V(-0.98f, -0.3f), V(-0.88f, 0f))
            .QuadTo(V(-0.98f, 0.25f), V(-reach + 0.03f, 0.66f))
            .QuadTo(V(-0.8f, 0.35f), V(-0.66f, 0.1f)).ToArray(), fin);
        f.Body(Vector2.Zero, Edge, body);
        // Drawn after the body through Attach, which leaves out the outline where the fin overlaps
        // the body.
        f.Attach(ShapePath.StartAt(V(0.2f, -0.66f))
            .QuadTo(V(-0.2f, -0.86f), V(-0.46f, -reach))
            .QuadTo(V(-0.42f, -0.78f), V(-0.56f, -0.56f)).ToArray(), body.Lighter(0.12f), Vector2.Zero, Edge);
        f.Belly(Vector2.Zero, Edge, 12, 150, 0.05f, f.Kind.Belly);
        f.Rim(Vector2.Zero, Edge);
        // Each arc's centre is 0.2 to the left of x, so x is where the gill bulges furthest right.
        foreach (float x in new[] { -0.44f, -0.32f, -0.2f })
            f.Pen.Stroke(Shapes.Arc(V(x - 0.2f, -0.06f), 0.2f, 0.2f, -35, 35), f.Line * 0.8f, GillLine);
        f.Fin(V(-0.3f, 0.34f), V(-0.62f, 0.56f), 0.1f, body, 0.04f);
        f.Face(FaceLayout.Around(V(0.3f, -0.16f), 0.5f, f.Eye, 0.5f, 0.52f), MouthStyle.Fangs);
    }

    /// <summary>Level 9: a dolphin looking up, its beak to the upper right, fluke below.</summary>
    public static void Dolphin(FishSketch f)
    {
        const float Edge = 0.88f;
        const float BeakDeg = -38f;
        float reach = f.Reach - 0.02f;
        var body = f.Kind.Body;
        var fin = body.Darker(0.1f);
        f.Part(ShapePath.StartAt(Shapes.Polar(Vector2.Zero, 0.75f, -150))
            .QuadTo(V(-0.7f, -0.8f), V(-0.84f, -reach + 0.06f))
            .QuadTo(V(-0.42f, -0.92f), Shapes.Polar(Vector2.Zero, 0.75f, -108)).ToArray(), fin);
        f.Part(Shapes.Fluke(Shapes.Polar(Vector2.Zero, 0.8f, 135), 135, 0.3f, 0.5f), fin);
        f.Body(Vector2.Zero, Edge, body);
        var root = Shapes.Polar(Vector2.Zero, 0.5f, BeakDeg);
        float beakReach = reach - 0.1f;
        // Takes the shorter of the lengths at which x or y reaches beakReach. For 0.8 these are
        // 1.015 and 1.299, so x decides. BeakDeg must lie between -90 and 0, where cosine and
        // negated sine are both positive.
        float length = MathF.Min(beakReach / MathF.Cos(BeakDeg * MathF.PI / 180), beakReach / -MathF.Sin(BeakDeg * MathF.PI / 180));
        var tip = Shapes.Polar(Vector2.Zero, length, BeakDeg);
        var beak = Shapes.Ellipse((root + tip) / 2, Vector2.Distance(root, tip) / 2, 0.17f, BeakDeg);
        // The belly comes before the beak, which shares its colour, so the beak's outline is not
        // painted over.
        f.Belly(Vector2.Zero, Edge, -10, 125, 0.16f, f.Kind.Belly);
        f.Attach(beak, f.Kind.Belly, Vector2.Zero, Edge);
        f.Pen.Stroke(Shapes.Arc((root + tip) / 2, Vector2.Distance(root, tip) / 2 * 0.8f, 0.1f, 20, 140, BeakDeg), f.Line * 0.9f, f.Ink);
        // Runs from 140 through 390 degrees, leaving the lower arc from 30 to 140 free of marks.
        f.Rim(Vector2.Zero, Edge, 140, 250);
        f.Pen.Stroke(Shapes.Arc(V(-0.12f, -0.72f), 0.07f, 0.04f, 200, 340), f.Line * 0.9f, f.Ink);
        f.Face(new FaceLayout(V(-0.12f, -0.3f), V(0.3f, -0.42f), f.Eye, V(0.12f, 0.08f), 0.46f));
    }

    /// <summary>Level 10: a big round whale with its fluke raised and a spout of water.</summary>
    public static void Whale(FishSketch f)
    {
        const float Edge = 0.9f;
        float reach = f.Reach - 0.02f;
        var body = f.Kind.Body;
        var fin = body.Darker(0.1f);
        f.Part(Shapes.Fluke(Shapes.Polar(Vector2.Zero, 0.8f, -135), -135, 0.27f, 0.5f), fin);
        var hole = Shapes.Polar(Vector2.Zero, 0.84f, -52);
        // The jets start at radius 0.84, inside the body's edge of 0.9, so the body drawn next
        // covers their bases.
        foreach (var (to, width) in new[] { (V(0.6f, -reach), 0.1f), (V(0.84f, -0.84f), 0.12f), (V(reach, -0.6f), 0.1f) })
            f.Fin(hole, to, width, Spout);
        f.Body(Vector2.Zero, Edge, body);
        f.Belly(Vector2.Zero, Edge, 8, 150, 0.06f, f.Kind.Belly);
        foreach (float y in new[] { 0.45f, 0.6f, 0.74f })
        {
            // Half the chord of a circle of radius 0.8 at height y, less a margin: y = 0.6 gives
            // 0.529 - 0.08 = 0.449. Max keeps the root from becoming NaN if y exceeds 0.8, and the
            // check below then skips the groove.
            float half = MathF.Sqrt(MathF.Max(0, 0.8f * 0.8f - y * y)) - 0.08f;
            if (half > 0.1f)
                f.Pen.Line(V(-half + 0.15f, y), V(half, y), f.Line * 0.7f, Groove);
        }
        f.Rim(Vector2.Zero, Edge);
        foreach (var drop in new[] { V(reach - 0.06f, -reach + 0.06f), V(0.42f, -reach + 0.05f), V(reach - 0.05f, -0.42f) })
            f.Pen.OutlinedCircle(drop, 0.04f, Spout, f.Ink, f.Line * 0.6f);
        f.Fin(V(-0.3f, 0.32f), V(-0.64f, 0.56f), 0.11f, body.Lighter(0.1f), 0.04f);
        f.Face(FaceLayout.Around(V(0.3f, -0.12f), 0.56f, f.Eye, 0.46f, 0.5f));
    }
}
