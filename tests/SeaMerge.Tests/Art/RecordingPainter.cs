/*
 * Captures a drawing as a list of PaintCall entries so that tests can inspect shapes, colours and
 * texts without rendering. Record runs a sprite's drawing on a fresh painter; the painter methods
 * then add one entry each to Calls through Box or Points, or directly for text. Boxes are in
 * canvas pixels with y growing downwards. Several methods share a kind name, so a kind describes a
 * family of shapes, not the exact method called.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

/// <summary>One painter call: what it drew, in which colour, over which box (text: its centre only).</summary>
public sealed record PaintCall(string Kind, Color Color, Vector2 Min, Vector2 Max, string? Text = null)
{
    /// <summary>
    /// Middle of the box, which for a triangle or polygon need not be its centroid.
    /// </summary>
    public Vector2 Center => (Min + Max) / 2;
}

/// <summary>Records painter calls with the box each one covers, strokes and rings included.</summary>
public sealed class RecordingPainter(int width, int height) : IPainter
{
    /// <summary>
    /// Kept in drawing order, on which tests that pick a call by its index depend.
    /// </summary>
    public List<PaintCall> Calls { get; } = [];

    public int Width => width;
    public int Height => height;

    /// <summary>
    /// The sprite must have a Drawing; a null one throws here.
    /// </summary>
    public static RecordingPainter Record(Sprite sprite)
    {
        var painter = new RecordingPainter(sprite.Width, sprite.Height);
        sprite.Drawing!(painter);
        return painter;
    }

    void Box(string kind, Color color, Vector2 min, Vector2 max) => Calls.Add(new PaintCall(kind, color, min, max));

    /// <summary>
    /// The extreme starting values make the first point set both corners. An empty span would leave
    /// the minimum above the maximum, so at least one point is needed. The padding widens the box
    /// on all four sides.
    /// </summary>
    void Points(string kind, Color color, ReadOnlySpan<Vector2> pts, float pad)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Box(kind, color, min - new Vector2(pad), max + new Vector2(pad));
    }

    public void FillRect(float x, float y, float w, float h, Color color) => Box("rect", color, new(x, y), new(x + w, y + h));

    /// <summary>
    /// Of the two gradient colours just the top one is recorded, so a change to the bottom colour
    /// goes unnoticed by comparisons.
    /// </summary>
    public void FillRectGradient(float x, float y, float w, float h, Color top, Color bottom) => Box("rect", top, new(x, y), new(x + w, y + h));

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Box("rect", color, new(x, y), new(x + w, y + h));

    /// <summary>
    /// A stroke is centred on its outline, so half the thickness lies outside: a thickness of 4
    /// widens the box by 2 on each side.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        Box("rect", color, new Vector2(x, y) - new Vector2(thickness / 2), new Vector2(x + w, y + h) + new Vector2(thickness / 2));

    public void FillCircle(Vector2 c, float r, Color color) => Box("circle", color, c - new Vector2(r), c + new Vector2(r));

    /// <summary>
    /// Recorded under the inner colour; the outer one is dropped.
    /// </summary>
    public void FillCircleGradient(Vector2 c, float r, Color inner, Color outer) => Box("circle", inner, c - new Vector2(r), c + new Vector2(r));

    public void StrokeCircle(Vector2 c, float r, float thickness, Color color) =>
        Box("ring", color, c - new Vector2(r + thickness / 2), c + new Vector2(r + thickness / 2));

    public void FillEllipse(Vector2 c, float rx, float ry, Color color) => Box("ellipse", color, c - new Vector2(rx, ry), c + new Vector2(rx, ry));

    public void StrokeEllipse(Vector2 c, float rx, float ry, float thickness, Color color) =>
        Box("ellipse", color, c - new Vector2(rx + thickness / 2, ry + thickness / 2), c + new Vector2(rx + thickness / 2, ry + thickness / 2));

    public void FillRing(Vector2 c, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        // 17 directions on two edges: slots 0 to 16 hold the outer arc, 17 to 33 the inner.
        Span<Vector2> pts = stackalloc Vector2[34];
        for (int i = 0; i <= 16; i++)
        {
            // Angles are in degrees and both ends are sampled: from 0 to 90 the steps are 5.625
            // degrees.
            float deg = startAngle + (endAngle - startAngle) * i / 16;
            var dir = new Vector2(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180));
            pts[i] = c + dir * outerRadius;
            pts[17 + i] = c + dir * innerRadius;
        }
        // The arc can bulge past its samples. On a full turn they are 22.5 degrees apart, so a
        // point is at most 11.25 degrees from one, and 1 - cos(11.25°) is about 0.019, just under
        // the 2 percent added.
        Points("ring", color, pts, outerRadius * 0.02f);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Points("polygon", color, [a, b, c], 0);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Points("polygon", color, points, 0);

    /// <summary>
    /// The closed flag can be ignored because the closing segment runs between two points already
    /// inside the box.
    /// </summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) =>
        Points("polyline", color, points, thickness / 2);

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Points("polyline", color, [a, b], thickness / 2);

    /// <summary>
    /// The box has no extent, so bounds checks see the centre of a text and not its letters.
    /// </summary>
    public void Text(string text, Vector2 center, float size, Color color) => Calls.Add(new PaintCall("text", color, center, center, text));
}
