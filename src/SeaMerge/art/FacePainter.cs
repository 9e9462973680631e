/*
 * Paints a face as layers on a Pen, choosing the parts by Mood and taking positions and sizes from
 * a FaceLayout. Draw is the way in: cheeks go down first, then eyes, brows and mouth, and last the
 * sweat drop or tear, so later parts cover earlier ones. Offsets are fractions of the eye radius
 * or mouth width, so the face scales with its layout. Y grows downwards, so a negative offset
 * raises a part. Nothing is kept between calls.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Draws the eyes, mouth, cheeks and tears of a face. Eyes are big and plain so a face still reads
/// when the smallest fish is a few dozen pixels wide on screen.
/// </summary>
internal static class FacePainter
{
    /// <summary>
    /// Used by WideEye for the white and by WorriedBrows for the lift, so a larger value also moves
    /// the brows up.
    /// </summary>
    const float ScaredEyeGrowth = 1.15f;
    const float ScaredPupil = 0.36f;
    const float HighlightBig = 0.36f;
    const float HighlightSmall = 0.16f;
    const float ClosedEyeWidth = 0.42f;

    public static void Draw(Pen pen, FaceLayout face, Mood mood, MouthStyle mouth, float line, Color ink)
    {
        float r = face.EyeRadius;
        // The outline width is the floor: with r = 0.2 the eye asks for 0.06, so a line of 0.05
        // gives way and a line of 0.07 wins.
        float stroke = MathF.Max(line, r * 0.3f);
        if (mood is Mood.Calm or Mood.Happy)
            Cheeks(pen, face, mood == Mood.Happy ? 1.15f : 0.9f);
        foreach (var eye in new[] { face.LeftEye, face.RightEye })
        {
            switch (mood)
            {
                case Mood.Calm: OpenEye(pen, eye, r); break;
                // A sad eye is the open eye, slightly smaller and lower, which leaves more room
                // under the brows.
                case Mood.Sad: OpenEye(pen, eye + new Vector2(0, r * 0.1f), r * 0.92f); break;
                case Mood.Scared: WideEye(pen, eye, r, stroke * 0.7f, ink); break;
                case Mood.Happy: ClosedEye(pen, eye, r); break;
            }
        }
        if (mood is Mood.Scared or Mood.Sad)
            WorriedBrows(pen, face, stroke * 0.8f, ink);
        switch (mood)
        {
            case Mood.Calm: Smile(pen, face, stroke, mouth); break;
            case Mood.Scared: GaspingMouth(pen, face, stroke * 0.7f, ink, mouth); break;
            case Mood.Happy: Laugh(pen, face, stroke * 0.7f, ink, mouth); break;
            // Frown takes no mouth style, so a fanged creature shows no teeth when sad.
            case Mood.Sad: Frown(pen, face, stroke); break;
        }
        if (mood == Mood.Scared)
            Drop(pen, face.RightEye + new Vector2(r * 1.7f, -r * 1.9f), r * 0.55f, SeaPalette.Sweat, stroke * 0.5f, ink);
        if (mood == Mood.Sad)
            Drop(pen, face.LeftEye + new Vector2(-r * 0.2f, r * 1.0f), r * 0.45f, SeaPalette.Tear, stroke * 0.5f, ink);
    }

    static void OpenEye(Pen pen, Vector2 c, float r)
    {
        pen.Ellipse(c, r * 0.88f, r, SeaPalette.EyeInk);
        pen.Circle(c + new Vector2(-r * 0.28f, -r * 0.36f), r * HighlightBig, SeaPalette.White);
        pen.Circle(c + new Vector2(r * 0.32f, r * 0.38f), r * HighlightSmall, SeaPalette.White);
    }

    static void WideEye(Pen pen, Vector2 c, float r, float rim, Color ink)
    {
        float big = r * ScaredEyeGrowth;
        pen.OutlinedCircle(c, big, SeaPalette.White, ink, rim);
        // The pupil scales with r and not with the enlarged radius, so ScaredEyeGrowth adds white
        // around it without growing the pupil.
        pen.Circle(c, r * ScaredPupil, SeaPalette.EyeInk);
        pen.Circle(c + new Vector2(-r * 0.12f, -r * 0.12f), r * 0.11f, SeaPalette.White);
    }

    /// <summary>A "^": the eye squeezed shut by a smile.</summary>
    static void ClosedEye(Pen pen, Vector2 c, float r) =>
        pen.Stroke(Shapes.Arc(c + new Vector2(0, r * 0.45f), r * 0.85f, r * 0.8f, 205, 335), r * ClosedEyeWidth, SeaPalette.EyeInk);

    static void WorriedBrows(Pen pen, FaceLayout face, float width, Color ink)
    {
        float r = face.EyeRadius;
        // Clears the top of the widened eye plus 1.6 brow widths. Sad eyes are smaller but get the
        // same lift.
        float lift = r * ScaredEyeGrowth + width * 1.6f;
        var left = face.LeftEye - new Vector2(0, lift);
        var right = face.RightEye - new Vector2(0, lift);
        // The inner end is 0.4 r higher than the outer one, which gives the worried slant; the
        // right brow mirrors it.
        pen.Line(left + new Vector2(-r * 0.7f, r * 0.05f), left + new Vector2(r * 0.55f, -r * 0.35f), width, ink);
        pen.Line(right + new Vector2(r * 0.7f, r * 0.05f), right + new Vector2(-r * 0.55f, -r * 0.35f), width, ink);
    }

    static void Cheeks(Pen pen, FaceLayout face, float scale)
    {
        float r = face.EyeRadius;
        var below = new Vector2(0, r * 1.25f);
        // Follows the line between the eyes, so the cheeks spread along a tilted face too. The
        // eyes must not coincide: normalizing a zero vector gives NaN.
        var apart = Vector2.Normalize(face.RightEye - face.LeftEye) * r * 0.55f;
        pen.Ellipse(face.LeftEye + below - apart, r * 0.6f * scale, r * 0.36f * scale, SeaPalette.Cheek);
        pen.Ellipse(face.RightEye + below + apart, r * 0.6f * scale, r * 0.36f * scale, SeaPalette.Cheek);
    }

    static void Smile(Pen pen, FaceLayout face, float width, MouthStyle style)
    {
        float w = face.MouthWidth;
        // The arc's centre sits above the mouth point, so the lowest point of the smile is 0.38 w
        // - 0.22 w = 0.16 w below that point.
        var c = face.Mouth - new Vector2(0, w * 0.22f);
        if (style == MouthStyle.Fangs)
        {
            // Teeth are drawn before the smile line, which then covers their roots. The extra
            // width / 2 in their height makes up for the half of the line that hides them.
            float halfTooth = w * 0.075f;
            foreach (float deg in new[] { 62f, 84f, 106f, 128f })
            {
                var root = Shapes.OnEllipse(c, w * 0.5f, w * 0.38f, deg, 0);
                pen.Triangle(root + new Vector2(-halfTooth, 0), root + new Vector2(halfTooth, 0),
                    root + new Vector2(0, halfTooth * 2.2f + width / 2), SeaPalette.White);
            }
        }
        pen.Stroke(Shapes.Arc(c, w * 0.5f, w * 0.38f, 25, 155), width, SeaPalette.EyeInk);
    }

    static void Frown(Pen pen, FaceLayout face, float width)
    {
        float w = face.MouthWidth;
        // The centre is lowered and the upper part of the ellipse is used, so the arc's top lies
        // 0.02 w below the mouth point and its ends hang down.
        pen.Stroke(Shapes.Arc(face.Mouth + new Vector2(0, w * 0.32f), w * 0.42f, w * 0.3f, 215, 325), width, SeaPalette.EyeInk);
    }

    static void GaspingMouth(Pen pen, FaceLayout face, float width, Color ink, MouthStyle style)
    {
        float w = face.MouthWidth;
        var c = face.Mouth + new Vector2(0, w * 0.05f);
        float rx = w * 0.2f, ry = w * 0.26f;
        // The ink ellipse is larger by half the width and the inside smaller by half, leaving a
        // rim one width thick centred on rx and ry.
        pen.Ellipse(c, rx + width / 2, ry + width / 2, ink);
        pen.Ellipse(c, rx - width / 2, ry - width / 2, SeaPalette.MouthInside);
        // Both ends share the height of the opening's top, and the span of 1.2 rx = 0.24 w gives
        // two teeth 0.12 w wide.
        if (style == MouthStyle.Fangs)
            Teeth(pen, c - new Vector2(rx * 0.6f, ry - width / 2), c + new Vector2(rx * 0.6f, -(ry - width / 2)), 2, w * 0.12f);
    }

    static void Laugh(Pen pen, FaceLayout face, float width, Color ink, MouthStyle style)
    {
        float w = face.MouthWidth * 1.1f;
        var c = face.Mouth - new Vector2(0, w * 0.12f);
        var mouth = new ShapePath().ArcTo(c, w * 0.5f, w * 0.48f, 0, 180).ToArray();
        pen.Outlined(mouth, SeaPalette.MouthInside, ink, width);
        var tongue = new ShapePath().ArcTo(c + new Vector2(0, w * 0.2f), w * 0.27f, w * 0.26f, 0, 180).ToArray();
        // Flattens the tongue where it would run over the lower outline. With w = 0.5 and width =
        // 0.03 it would reach 0.23 below c, and is cut at 0.21.
        var clipped = Array.ConvertAll(tongue, p => p with { Y = MathF.Min(p.Y, c.Y + w * 0.48f - width) });
        pen.Shape(clipped, SeaPalette.Tongue);
        // Starts half a width below the flat top edge so the outline stays visible; four teeth
        // share 0.84 w.
        if (style == MouthStyle.Fangs)
            Teeth(pen, c + new Vector2(-w * 0.42f, width / 2), c + new Vector2(w * 0.42f, width / 2), 4, w * 0.16f);
    }

    static void Teeth(Pen pen, Vector2 from, Vector2 to, int count, float height)
    {
        // Neighbouring teeth share a corner, so the row has no gaps and the last tooth ends at the
        // to point.
        var step = (to - from) / count;
        for (int i = 0; i < count; i++)
        {
            var a = from + step * i;
            var b = a + step;
            pen.Triangle(a, b, (a + b) / 2 + new Vector2(0, height), SeaPalette.White);
        }
    }

    static void Drop(Pen pen, Vector2 tip, float r, Color fill, float width, Color ink)
    {
        // Fits a circle around the whole drop, outline included, rather than just its tip. The
        // same 1.45 r is then subtracted to turn the fitted centre back into a tip.
        var fitted = pen.KeepInside(tip + new Vector2(0, r * 1.45f), r * 1.45f + width);
        tip = fitted - new Vector2(0, r * 1.45f);
        var drop = Shapes.Drop(tip, r);
        pen.Outlined(drop, fill, ink, width);
        pen.Circle(tip + new Vector2(-r * 0.3f, r * 1.7f), r * 0.28f, SeaPalette.White);
    }
}
