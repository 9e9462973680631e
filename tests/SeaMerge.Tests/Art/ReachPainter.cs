/*
 * Measures a drawing instead of painting it: each painter call is reduced to a few points plus a
 * padding, and the largest distance from the canvas centre is kept in Reach. Where a shape is
 * simplified, the result errs towards too far, except for text, whose length is not considered.
 * Pass a fresh instance to a sprite's drawing, then read Reach.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

/// <summary>Records how far from the canvas's centre any painter call reaches, point by point (pixels).</summary>
public sealed class ReachPainter(int width, int height) : IPainter
{
    readonly Vector2 centre = new Vector2(width, height) / 2;

    /// <summary>
    /// Grows from 0 and is never reset, so reusing a painter would mix the reach of several
    /// sprites.
    /// </summary>
    public float Reach { get; private set; }

    public int Width => width;
    public int Height => height;

    /// <summary>
    /// The padding extends the point straight outwards: a circle of radius 10 centred 30 pixels
    /// from the middle reaches 40.
    /// </summary>
    void At(Vector2 p, float pad = 0) => Reach = MathF.Max(Reach, Vector2.Distance(p, centre) + pad);

    /// <summary>
    /// The point of a rectangle farthest from any given point is a corner, so four checks are
    /// enough. Rounded rectangles are measured as if their corners were square.
    /// </summary>
    void Corners(float x, float y, float w, float h, float pad = 0)
    {
        At(new(x, y), pad);
        At(new(x + w, y), pad);
        At(new(x, y + h), pad);
        At(new(x + w, y + h), pad);
    }

    /// <summary>
    /// Along a straight edge the distance peaks at an end, so the vertices cover polygons and
    /// lines.
    /// </summary>
    void All(ReadOnlySpan<Vector2> pts, float pad)
    {
        foreach (var p in pts)
            At(p, pad);
    }

    public void FillRect(float x, float y, float w, float h, Color color) => Corners(x, y, w, h);
    public void FillRectGradient(float x, float y, float w, float h, Color top, Color bottom) => Corners(x, y, w, h);
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Corners(x, y, w, h);
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) => Corners(x, y, w, h, thickness / 2);
    public void FillCircle(Vector2 c, float r, Color color) => At(c, r);
    public void FillCircleGradient(Vector2 c, float r, Color inner, Color outer) => At(c, r);
    public void StrokeCircle(Vector2 c, float r, float thickness, Color color) => At(c, r + thickness / 2);
    /// <summary>
    /// The larger radius is applied in all directions, so a flat ellipse placed above the centre
    /// may be counted as reaching farther than it does.
    /// </summary>
    public void FillEllipse(Vector2 c, float rx, float ry, Color color) => At(c, MathF.Max(rx, ry));
    public void StrokeEllipse(Vector2 c, float rx, float ry, float thickness, Color color) => At(c, MathF.Max(rx, ry) + thickness / 2);
    /// <summary>
    /// The angles are ignored: an arc counts as its full outer circle.
    /// </summary>
    public void FillRing(Vector2 c, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => At(c, outerRadius);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => All([a, b, c], 0);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => All(points, 0);
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => All(points, thickness / 2);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => All([a, b], thickness / 2);
    public void Text(string text, Vector2 center, float size, Color color) => At(center, size / 2);
}
