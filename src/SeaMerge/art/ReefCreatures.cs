/*
 * Paints the small creatures, each method taking a FishSketch that supplies the pen, the kind's
 * colours, the line width and the eye size. Paint order is the layering: tails, legs, spikes and
 * tentacles go down first so that bodies can cover their roots, markings follow, and the face
 * comes last. Coordinates are centred on the origin with y pointing down, and angles are in
 * degrees with 0 to the right and -90 straight up. Paired parts are mirrored by flipping the sign
 * of a coordinate or of the bend.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The drawings of the eight small creatures, levels 0 to 7: each facing right, round, chubby.</summary>
internal static class ReefCreatures
{
    static readonly Color StripeWhite = Color.Hex("#FFFDF5");
    static readonly Color ClownFinTip = Color.Hex("#2B2B3A");
    static readonly Color PufferSpike = Color.Hex("#FFF1BF");
    static readonly Color PufferSpot = Color.Hex("#E9A23B");
    static readonly Color CrabSpot = Color.Hex("#FFB3A8");
    static readonly Color JellyTentacle = Color.Hex("#FFC9E6");
    static readonly Color OctopusSpot = Color.Hex("#D7B4FF");
    static readonly Color Sucker = Color.Hex("#F1DEFF");
    static readonly Color TurtleSkin = Color.Hex("#BFE58A");
    static readonly Color ShellPlate = Color.Hex("#5AAE55");
    static readonly Color ShellSeam = Color.Hex("#3E8740");
    static readonly Color Lure = Color.Hex("#FFF07A");
    static readonly Color LureGlow = Color.Hex("#FFF59A99");

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Level 0: a tiny fry with a forked tail.</summary>
    public static void Fry(FishSketch f)
    {
        float reach = f.Reach - 0.02f;
        var fin = f.Kind.Body.Darker(0.12f);
        // The tail lobes mirror each other in y, so the last argument, the bend, changes sign with
        // them. Both roots lie at x = -0.55, inside the body that is painted afterwards.
        f.Fin(V(-0.55f, -0.08f), V(-reach, -reach * 0.86f), 0.24f, fin, 0.06f);
        f.Fin(V(-0.55f, 0.08f), V(-reach, reach * 0.86f), 0.24f, fin, -0.06f);
        f.Fin(V(-0.1f, -0.8f), V(-0.5f, -reach), 0.12f, fin, 0.04f);
        f.Body();
        f.Belly(Vector2.Zero, FishSketch.BodyEdge, 25, 155, 0.18f, f.Kind.Belly);
        f.Rim();
        f.Face(FaceLayout.Around(V(0.16f, -0.04f), 0.64f, f.Eye, 0.42f, 0.34f));
    }

    /// <summary>Level 1: an orange clownfish with two white bands.</summary>
    public static void Clownfish(FishSketch f)
    {
        float reach = f.Reach - 0.05f;
        var body = f.Kind.Body;
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = V(-reach, reach * 0.8f * side);
            f.Fin(V(-0.5f, 0.1f * side), tip, 0.3f, ClownFinTip, -0.07f * side);
            // A narrower fin from the same root stops 84% of the way to the tip, so the dark fin
            // beneath stays visible as a border and a dark end. Swapping the two calls would hide
            // the colour.
            f.Fin(V(-0.5f, 0.1f * side), Vector2.Lerp(V(-0.5f, 0.1f * side), tip, 0.84f), 0.24f, body, -0.06f * side);
        }
        f.Body();
        f.Belly(Vector2.Zero, FishSketch.BodyEdge, 30, 150, 0.12f, f.Kind.Belly);
        // Outlined centres its stroke on the shape's edge, so half a line is taken off the radius
        // to keep the bands' ink from spilling past Inside().
        float r = f.Inside() - f.Line / 2;
        f.Pen.Outlined(Shapes.VerticalSlab(Vector2.Zero, r, -0.74f, -0.54f, 0.08f), StripeWhite, f.Ink, f.Line * 0.8f);
        f.Pen.Outlined(Shapes.VerticalSlab(Vector2.Zero, r, -0.36f, -0.12f, 0.1f), StripeWhite, f.Ink, f.Line * 0.8f);
        f.Rim();
        f.Face(FaceLayout.Around(V(0.34f, -0.06f), 0.54f, f.Eye, 0.42f, 0.32f));
    }

    /// <summary>Level 2: a red crab raising two claws, little legs at its sides.</summary>
    public static void Crab(FishSketch f)
    {
        const float LegWidth = 0.09f;
        var body = f.Kind.Body;
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float deg in new[] { 150f, 128f, 106f })
            {
                // Mirrors the angle for the right side: 150 on the left becomes 30 on the right,
                // both below the horizontal.
                float a = side < 0 ? deg : 180 - deg;
                var tip = Shapes.Polar(Vector2.Zero, 1.0f, a);
                // The margin is half the leg's width plus the outline and a little air, so a foot
                // near the canvas edge is pulled in rather than cut off. A tip already inside the
                // margin stays where it is.
                tip = f.Pen.KeepInside(tip, LegWidth / 2 + f.Line + 0.01f);
                // The knee is turned 12 degrees towards the horizontal, 150 to 162 on the left and
                // 30 to 18 on the right, so both sides bend upwards alike.
                f.Limb([Shapes.Polar(Vector2.Zero, 0.7f, a), Shapes.Polar(Vector2.Zero, 0.93f, a - 12 * side), tip], LegWidth, body.Darker(0.08f));
            }
        }
        f.Body();
        f.Belly(Vector2.Zero, FishSketch.BodyEdge, 35, 145, 0.1f, f.Kind.Belly);
        f.Rim();
        foreach (var spot in new[] { V(-0.42f, -0.52f), V(-0.18f, -0.66f), V(0.3f, -0.6f) })
            f.Pen.Circle(spot, 0.065f, CrabSpot);
        foreach (float side in new[] { -1f, 1f })
        {
            var claw = V(0.63f * side, -0.63f);
            f.Limb([V(0.45f * side, -0.3f), claw], 0.12f, body);
            // Each claw opens 10 degrees outwards from straight up: -100 leans left, -80 leans
            // right. The claws come after the body and so lie over it, unlike the legs.
            Pincer(f, claw, 0.25f, side < 0 ? -100 : -80, body);
        }
        f.Face(FaceLayout.Around(V(0f, 0.08f), 0.62f, f.Eye, 0.42f, 0.32f));
    }

    /// <summary>A claw: a disc with a wedge cut towards <paramref name="openDeg"/>.</summary>
    static void Pincer(FishSketch f, Vector2 c, float r, float openDeg, Color fill)
    {
        // Half the opening in degrees, as it is taken off both ends of the arc. With openDeg = -80
        // the arc runs from -48 to 248, a sweep of 296 that leaves a 64 degree wedge.
        const float Gape = 32f;
        // The path starts a fifth of the radius from the centre towards the opening, which makes
        // this point the bottom of the notch.
        var shape = ShapePath.StartAt(c + Shapes.Polar(Vector2.Zero, r * 0.2f, openDeg))
            .ArcTo(c, r, openDeg + Gape, openDeg + 360 - Gape)
            .ToArray();
        f.Part(shape, fill);
    }

    /// <summary>Level 3: a puffed-up pufferfish, spikes all round.</summary>
    public static void Pufferfish(FishSketch f)
    {
        const float Edge = 0.84f;
        const int SpikeCount = 14;
        const float SpikeHalfDeg = 8f;
        float tip = f.Reach - 0.02f;
        for (int i = 0; i < SpikeCount; i++)
        {
            // Spikes stand about 25.7 degrees apart, starting at 12. Each base spans 16 degrees,
            // so neighbours keep a gap of nearly 10; raising SpikeCount to 23 or more would make
            // the bases overlap.
            float deg = 360f * i / SpikeCount + 12;
            // The base corners sit 0.1 inside Edge so that the body, drawn next, hides them and
            // only the points stick out.
            f.Part([Shapes.Polar(Vector2.Zero, Edge - 0.1f, deg - SpikeHalfDeg), Shapes.Polar(Vector2.Zero, tip, deg),
                Shapes.Polar(Vector2.Zero, Edge - 0.1f, deg + SpikeHalfDeg)], PufferSpike);
        }
        f.Body(Vector2.Zero, Edge, f.Kind.Body);
        f.Belly(Vector2.Zero, Edge, 28, 152, 0.14f, f.Kind.Belly);
        foreach (var spot in new[] { V(-0.5f, -0.42f), V(-0.18f, -0.6f), V(0.2f, -0.58f), V(0.52f, -0.38f), V(-0.62f, -0.05f) })
            f.Pen.Circle(spot, 0.055f, PufferSpot);
        f.Rim(Vector2.Zero, Edge);
        f.Face(FaceLayout.Around(V(0f, 0.02f), 0.6f, f.Eye, 0.42f, 0.3f));
    }

    /// <summary>Level 4: a jellyfish, a frilled bell with soft tentacles below.</summary>
    public static void Jellyfish(FishSketch f)
    {
        var bell = V(0f, -0.06f);
        const float BellEdge = 0.86f;
        f.Pen.Circle(Vector2.Zero, FishSketch.BodyEdge, f.Kind.Body.WithAlpha(0.22f));
        foreach (float x in new[] { -0.5f, -0.18f, 0.18f, 0.5f })
        {
            // Tentacles end 0.04 above a circle of radius 0.86 round the origin, so the inner ones
            // hang lower: x = 0.5 gives about 0.66, x = 0.18 about 0.80. An x beyond 0.86 would
            // make the root NaN.
            float bottom = MathF.Sqrt(0.86f * 0.86f - x * x) - 0.04f;
            var spine = new ShapePath().LineTo(V(x, 0.3f)).CubicTo(V(x + 0.12f, 0.45f), V(x - 0.12f, 0.6f), V(x, bottom), 10).ToArray();
            f.Limb(spine, 0.08f, JellyTentacle);
        }
        // Runs over the top from lower left (165) to lower right (375, the same direction as 15).
        // The frills must therefore start at 15 and work back to 165, where the outline closes.
        var dome = new ShapePath().ArcTo(bell, BellEdge, 165, 375);
        const int Frills = 6;
        var start = Shapes.Polar(bell, BellEdge, 15);
        var end = Shapes.Polar(bell, BellEdge, 165);
        for (int i = 1; i <= Frills; i++)
        {
            var a = Vector2.Lerp(start, end, (i - 1f) / Frills);
            var b = Vector2.Lerp(start, end, (float)i / Frills);
            // The control point is 0.16 below the middle of the chord, and a quadratic curve goes
            // half way to it, so each frill dips 0.08.
            dome.QuadTo((a + b) / 2 + V(0, 0.16f), b, 6);
        }
        var shape = dome.ToArray();
        f.Pen.Shape(shape, f.Kind.Body);
        f.Pen.CircleGradient(bell + V(0, -0.1f), 0.6f, f.Kind.Body.Lighter(0.35f), f.Kind.Body);
        // Inked after the gradient, which would otherwise paint over parts of the outline.
        f.Pen.Stroke(shape, f.Line, f.Ink, closed: true);
        f.Gloss(bell, BellEdge - f.Line);
        f.Rim(bell, BellEdge, 175, 190);
        f.Face(FaceLayout.Around(V(0f, -0.12f), 0.6f, f.Eye, 0.4f, 0.3f));
    }

    /// <summary>Level 5: an octopus, a round head over curling arms. Also the mascot.</summary>
    public static void Octopus(FishSketch f)
    {
        var head = V(0f, -0.12f);
        const float HeadEdge = 0.8f;
        var body = f.Kind.Body;
        float low = f.Reach - 0.06f;
        // Each row is one cubic curve: root, two control points, tip. The curve bends towards the
        // control points without passing through them, so low sets how far an arm sags, not where
        // it ends.
        var arms = new[]
        {
            new[] { V(-0.4f, 0.3f), V(-0.7f, 0.5f), V(-0.95f, 0.5f), V(-0.82f, 0.22f) },
            new[] { V(-0.2f, 0.4f), V(-0.35f, 0.75f), V(-0.55f, low), V(-0.62f, 0.68f) },
            new[] { V(0.2f, 0.4f), V(0.35f, 0.75f), V(0.55f, low), V(0.62f, 0.68f) },
            new[] { V(0.4f, 0.3f), V(0.7f, 0.5f), V(0.95f, 0.5f), V(0.82f, 0.22f) },
            new[] { V(0f, 0.45f), V(0.02f, 0.7f), V(-0.1f, low), V(-0.2f, 0.78f) },
        };
        foreach (var arm in arms)
        {
            var spine = ShapePath.StartAt(arm[0]).CubicTo(arm[1], arm[2], arm[3], 16).ToArray();
            f.Part(Shapes.Taper(spine, 0.26f, 0.08f), body.Darker(0.04f));
            // Skips the root, which the head covers later, and stops short of the last two points,
            // where the arm has tapered to its narrowest.
            for (int i = 5; i < spine.Length - 2; i += 4)
                f.Pen.Circle(spine[i], 0.035f, Sucker);
        }
        f.Body(head, HeadEdge, body);
        f.Rim(head, HeadEdge, 160, 220);
        foreach (var spot in new[] { V(-0.42f, -0.55f), V(0.38f, -0.62f), V(-0.1f, -0.76f) })
            f.Pen.Circle(spot, 0.06f, OctopusSpot);
        f.Face(FaceLayout.Around(V(0f, -0.06f), 0.62f, f.Eye, 0.4f, 0.32f));
    }

    /// <summary>Level 6: a sea turtle seen from above, head out to the right, flippers in the corners.</summary>
    public static void SeaTurtle(FishSketch f)
    {
        var shell = V(-0.12f, 0f);
        const float ShellEdge = 0.8f;
        float far = f.Reach - 0.04f;
        f.Fin(V(0.3f, -0.45f), V(far - 0.05f, -far + 0.04f), 0.16f, TurtleSkin, 0.04f);
        f.Fin(V(0.3f, 0.45f), V(far - 0.05f, far - 0.04f), 0.16f, TurtleSkin, -0.04f);
        f.Fin(V(-0.5f, -0.45f), V(-far + 0.06f, -far + 0.12f), 0.12f, TurtleSkin, -0.03f);
        f.Fin(V(-0.5f, 0.45f), V(-far + 0.06f, far - 0.12f), 0.12f, TurtleSkin, 0.03f);
        f.Body(shell, ShellEdge, f.Kind.Body);
        // A three-pointed star with equal inner and outer radii is a hexagon, its corners 60
        // degrees apart from -90. The seams below use the same radius and angles, so change them
        // together.
        var plate = Shapes.Rounded(Shapes.Star(shell, 0.34f, 0.34f, 3, -90), 0.25f);
        f.Pen.Shape(plate, ShellPlate);
        for (int i = 0; i < 6; i++)
        {
            var corner = Shapes.Polar(shell, 0.34f, -90 + 60 * i);
            // The seam ends 1.5 lines inside the shell's edge; its round cap adds 0.35 of a line,
            // leaving it clear of the edge.
            f.Pen.Line(corner, Shapes.Polar(shell, ShellEdge - f.Line * 1.5f, -90 + 60 * i), f.Line * 0.7f, ShellSeam);
        }
        f.Pen.Stroke(plate, f.Line * 0.7f, ShellSeam, closed: true);
        f.Rim(shell, ShellEdge, -60, 300);
        var head = V(0.55f, 0.02f);
        // The head spans x from 0.13 to 0.97 while the shell ends at 0.68, so it has to be painted
        // after the shell, seams and rim to lie on top.
        f.Body(head, 0.42f, TurtleSkin);
        f.Face(FaceLayout.Around(head + V(0.02f, -0.06f), 0.38f, f.Eye * 0.8f, 0.22f, 0.2f));
    }

    /// <summary>Level 7: an angler fish with a glowing lure and a toothy grin.</summary>
    public static void AnglerFish(FishSketch f)
    {
        float reach = f.Reach - 0.04f;
        var fin = f.Kind.Body.Darker(0.12f);
        f.Fin(V(-0.7f, -0.05f), V(-reach, -0.55f), 0.22f, fin);
        f.Fin(V(-0.7f, 0.05f), V(-reach, 0.55f), 0.22f, fin);
        f.Body();
        f.Belly(Vector2.Zero, FishSketch.BodyEdge, 30, 150, 0.1f, f.Kind.Belly);
        f.Rim();
        // The inset of 0.19 equals the glow's radius below, so the glow just touches reach at the
        // top and right without crossing it.
        var bulb = V(reach - 0.19f, -reach + 0.19f);
        // The stalk ends at the bulb's centre and is drawn before it, so the glow and disc cover
        // its end.
        var stalk = ShapePath.StartAt(V(0.0f, -0.8f)).QuadTo(V(0.25f, -reach + 0.02f), bulb, 12).ToArray();
        f.Limb(stalk, f.Line * 1.4f, fin);
        f.Pen.CircleGradient(bulb, 0.19f, LureGlow, LureGlow.WithAlpha(0));
        f.Pen.OutlinedCircle(bulb, 0.11f, Lure, f.Ink, f.Line);
        f.Pen.Circle(bulb + V(-0.03f, -0.03f), 0.035f, SeaPalette.White);
        f.Face(FaceLayout.Around(V(0.26f, -0.14f), 0.52f, f.Eye, 0.5f, 0.58f), MouthStyle.Fangs);
    }
}
