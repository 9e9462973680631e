using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The drawing of one fish sprite in progress: the pen in the sprite's local frame (the square is
/// -1..1 on both axes, y down), the fish's kind and mood, and the parts every creature shares.
/// </summary>
internal sealed class FishSketch
{
    /// <summary>Outer edge of the outline of a round body; the rest of the square is for fins and tails.</summary>
    public const float BodyEdge = 0.93f;

    const float OutlinePixels = 4.5f;
    const float OutlinePerPixel = 0.012f;
    const float EyeSmallest = 0.205f;
    const float EyeLargest = 0.14f;
    const float RimInset = 1.7f;

    public FishSketch(Pen pen, FishKind kind, int level, Mood mood)
    {
        Pen = pen;
        Kind = kind;
        Mood = mood;
        float side = pen.Unit * 2;
        Line = (OutlinePixels + OutlinePerPixel * side) / pen.Unit;
        Eye = EyeSmallest + (EyeLargest - EyeSmallest) * level / FishLevels.Top;
    }

    public Pen Pen { get; }
    public FishKind Kind { get; }
    public Mood Mood { get; }

    /// <summary>Width of the outline, in local units (about the same number of pixels at every size).</summary>
    public float Line { get; }

    /// <summary>Eye radius: relatively larger on the small fish.</summary>
    public float Eye { get; }

    /// <summary>Furthest a drawn point may reach from the centre along an axis, outline included.</summary>
    public float Reach => 1f - Line * 0.6f;

    public Color Ink => Kind.Ink;

    /// <summary>The radius of the fill of a round body whose outline ends at <paramref name="edge"/>.</summary>
    public float Inside(float edge = BodyEdge) => edge - Line / 2;

    /// <summary>A round body, softly shaded, outlined, with a gloss at its upper left.</summary>
    public void Body(Vector2 center, float edge, Color color)
    {
        float r = Inside(edge);
        Pen.Circle(center, edge, Ink);
        Pen.CircleGradient(center, r - Line / 2, color.Lighter(0.3f), color);
        Gloss(center, r);
    }

    public void Body() => Body(Vector2.Zero, BodyEdge, Kind.Body);

    public void Gloss(Vector2 center, float r)
    {
        Pen.Shape(Shapes.Ellipse(center + new Vector2(-r * 0.42f, -r * 0.52f), r * 0.3f, r * 0.16f, -35), SeaPalette.Shine);
        Pen.Circle(center + new Vector2(-r * 0.72f, -r * 0.2f), r * 0.07f, SeaPalette.Shine);
    }

    /// <summary>An outlined part in the creature's ink.</summary>
    public void Part(ReadOnlySpan<Vector2> pts, Color fill) => Pen.Outlined(pts, fill, Ink, Line);

    /// <summary>
    /// A part grown out of a round body (a beak, a fin): filled over the body and outlined only
    /// where it stands out of the body, so the two read as one shape.
    /// </summary>
    public void Attach(Vector2[] pts, Color fill, Vector2 center, float edge)
    {
        Pen.Shape(pts, fill);
        float inside = Inside(edge);
        bool Out(int i) => Vector2.Distance(pts[i], center) >= inside;
        int n = pts.Length, start = -1;
        for (int i = 0; i < n && start < 0; i++)
        {
            if (Out(i) && !Out((i + n - 1) % n))
                start = i;
        }
        if (start < 0)
        {
            Pen.Stroke(pts, Line, Ink, closed: true);
            return;
        }
        var run = new List<Vector2> { pts[(start + n - 1) % n] };
        for (int k = 0; k < n && Out((start + k) % n); k++)
            run.Add(pts[(start + k) % n]);
        run.Add(pts[(start + run.Count - 1) % n]);
        Pen.Stroke(run.ToArray(), Line, Ink);
    }

    public void Fin(Vector2 from, Vector2 to, float width, Color fill, float bend = 0) => Part(Shapes.Leaf(from, to, width, bend), fill);

    /// <summary>A thick outlined stroke: legs, stalks, tentacles.</summary>
    public void Limb(ReadOnlySpan<Vector2> spine, float width, Color fill)
    {
        Pen.Stroke(spine, width + Line * 2, Ink);
        Pen.Stroke(spine, width, fill);
    }

    /// <summary>The level's rim marks just inside the outline of the body (centre, outline edge), over an arc.</summary>
    public void Rim(Vector2 center, float edge, float fromDeg = -90, float sweepDeg = 360)
    {
        float size = MathF.Max(Line * 0.55f, 0.028f);
        Kind.Rim.Draw(Pen, center, edge - Line - size * RimInset, size, Kind.RimColor, fromDeg, sweepDeg);
    }

    public void Rim() => Rim(Vector2.Zero, BodyEdge);

    public void Face(FaceLayout face, MouthStyle mouth = MouthStyle.Smile) => FacePainter.Draw(Pen, face, Mood, mouth, Line, Ink);

    /// <summary>A lighter lower part of a round body, its top edge bowed downwards.</summary>
    public void Belly(Vector2 center, float edge, float fromDeg, float toDeg, float bow, Color color) =>
        Pen.Shape(Shapes.Segment(center, Inside(edge) - Line / 2, fromDeg, toDeg, bow), color);
}
