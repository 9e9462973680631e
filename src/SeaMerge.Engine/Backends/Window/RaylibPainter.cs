/*
 * Turns shape calls into coloured triangles for rlgl. A curved shape asks Segments how finely to
 * cut its curve, has Arc or RoundedRect write the outline into a shared list, and hands that to
 * Fan (filled) or Strip (the band between two outlines). Polygons and polylines get their
 * triangles from PolygonTriangulator and StrokeGeometry instead, and text goes to the font. The
 * lists are overwritten by later calls, so an instance can paint only one shape at a time.
 * Vertices must be sent between BeginTriangles and Rlgl.End.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SeaMerge.Engine;

/// <summary>
/// Paints a code-drawn sprite with raylib's batched triangles, in the sprite's pixels (origin
/// top-left, y down). Curves get as many segments as keep them within a fraction of a target
/// pixel, so round shapes stay round at any size; <paramref name="pixelScale"/> is how many target
/// pixels one sprite pixel covers.
/// </summary>
internal sealed class RaylibPainter(int width, int height, float pixelScale, GameFont font) : IPainter
{
    /// <summary>Largest gap between a curve and its chords, in target pixels.</summary>
    const float CurveTolerance = 0.15f;

    /// <summary>
    /// Bounds the vertices of huge curves. A full circle reaches this at a radius of roughly 32,000
    /// target pixels; beyond that its chords stray further than CurveTolerance.
    /// </summary>
    const int MaxSegments = 1024;

    /// <summary>
    /// Scratch lists, kept so that repeated shapes reuse their storage; their contents mean nothing
    /// between calls.
    /// </summary>
    readonly List<Vector2> outer = new();
    readonly List<Vector2> inner = new();
    readonly List<Vector2> triangles = new();
    readonly List<int> indices = new();

    /// <summary>
    /// The size is only reported to callers: no method here clips or scales to it.
    /// </summary>
    public int Width => width;
    public int Height => height;

    public void FillRect(float x, float y, float width, float height, Color color) =>
        FillRectGradient(x, y, width, height, color, color);

    /// <summary>
    /// Two triangles share the diagonal from top-left to bottom-right. The top corners carry one
    /// colour and the bottom corners the other, and the blend between them comes from interpolation
    /// across each triangle.
    /// </summary>
    public void FillRectGradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        var t = ColorBytes.Straight(top);
        var b = ColorBytes.Straight(bottom);
        BeginTriangles();
        Vertex(new Vector2(x, y), t);
        Vertex(new Vector2(x, y + height), b);
        Vertex(new Vector2(x + width, y + height), b);
        Vertex(new Vector2(x, y), t);
        Vertex(new Vector2(x + width, y + height), b);
        Vertex(new Vector2(x + width, y), t);
        Rlgl.End();
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        // A radius above half the shorter side would make the corner arcs overlap: 100 × 40 allows
        // at most 20. Width and height must not be negative, because Math.Clamp throws when its
        // upper bound is below zero.
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        RoundedRect(outer, x, y, width, height, radius, CornerSegments(radius));
        Fan(new Vector2(x + width / 2, y + height / 2), outer, ColorBytes.Straight(color), ColorBytes.Straight(color));
    }

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        float half = thickness / 2;
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        // With a side no longer than the thickness there is no hole left, and the inner outline
        // would turn inside out, so the stroke becomes one solid shape of the outer size.
        if (width <= thickness || height <= thickness)
        {
            FillRoundedRect(x - half, y - half, width + thickness, height + thickness, radius + half, color);
            return;
        }
        // Both outlines use the count of the larger, outer radius, since Strip pairs their points
        // by index. With radius 10 and thickness 4 the radii are 12 and 8; an inner radius of 0
        // repeats the corner point, which keeps the counts equal.
        int segments = CornerSegments(radius + half);
        RoundedRect(outer, x - half, y - half, width + thickness, height + thickness, radius + half, segments);
        RoundedRect(inner, x + half, y + half, width - thickness, height - thickness, Math.Max(0, radius - half), segments);
        Strip(outer, inner, ColorBytes.Straight(color), closed: true);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, radius, radius, color);

    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer)
    {
        // The colour parameters hide the fields of the same names, hence the explicit this.
        Arc(this.outer, center, radius, radius, 0, 360, Segments(radius, 360));
        Fan(center, this.outer, ColorBytes.Straight(inner), ColorBytes.Straight(outer));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        StrokeEllipse(center, radius, radius, thickness, color);

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color)
    {
        Arc(outer, center, radiusX, radiusY, 0, 360, Segments(Math.Max(radiusX, radiusY), 360));
        Fan(center, outer, ColorBytes.Straight(color), ColorBytes.Straight(color));
    }

    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color)
    {
        float half = thickness / 2;
        int segments = Segments(Math.Max(radiusX, radiusY) + half, 360);
        Arc(outer, center, radiusX + half, radiusY + half, 0, 360, segments);
        // When the stroke is thicker than the shape, the inner radii stop at 0 and the band closes
        // up to the centre.
        Arc(inner, center, Math.Max(0, radiusX - half), Math.Max(0, radiusY - half), 0, 360, segments);
        Strip(outer, inner, ColorBytes.Straight(color), closed: true);
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        // Angles in the wrong order are swapped, not wrapped past 360: 300 to 60 paints the 240
        // degrees from 60 to 300.
        if (endAngle < startAngle)
            (startAngle, endAngle) = (endAngle, startAngle);
        float sweep = Math.Min(endAngle - startAngle, 360);
        int segments = Segments(outerRadius, sweep);
        Arc(outer, center, outerRadius, outerRadius, startAngle, startAngle + sweep, segments);
        Arc(inner, center, innerRadius, innerRadius, startAngle, startAngle + sweep, segments);
        // Left open, because closing it would join the arc's end back to its start across the gap.
        Strip(outer, inner, ColorBytes.Straight(color), closed: false);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var col = ColorBytes.Straight(color);
        BeginTriangles();
        Vertex(a, col);
        Vertex(b, col);
        Vertex(c, col);
        Rlgl.End();
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        indices.Clear();
        PolygonTriangulator.Triangulate(points, indices);
        var col = ColorBytes.Straight(color);
        BeginTriangles();
        foreach (int i in indices)
            Vertex(points[i], col);
        Rlgl.End();
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed)
    {
        triangles.Clear();
        StrokeGeometry.Build(points, thickness, closed, triangles);
        var col = ColorBytes.Straight(color);
        BeginTriangles();
        foreach (var p in triangles)
            Vertex(p, col);
        Rlgl.End();
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => StrokePolyline([a, b], thickness, color, closed: false);

    public void Text(string text, Vector2 center, float size, Color color)
    {
        if (!string.IsNullOrEmpty(text) && size > 0)
            font.DrawCentred(text, center, size, ColorBytes.Straight(color));
    }

    /// <summary>
    /// A chord spanning angle s on radius r strays r(1 − cos(s/2)) from the curve; solving for
    /// CurveTolerance gives the step. A full circle of 100 target pixels has a step of about 0.11
    /// radians, so 58 segments.
    /// </summary>
    int Segments(float radius, float sweepDegrees)
    {
        float r = radius * pixelScale;
        // At least one segment per 45 degrees, so 8 for a circle and 2 for a corner, and never 0,
        // which Arc and RoundedRect would divide by.
        int least = Math.Max(1, (int)MathF.Ceiling(sweepDegrees / 45));
        // Tiny, zero or negative radii leave here, before the division and before Acos could get
        // an argument below −1.
        if (r <= CurveTolerance)
            return least;
        float step = 2 * MathF.Acos(1 - CurveTolerance / r);
        int n = (int)MathF.Ceiling(sweepDegrees * MathF.PI / 180 / step);
        return Math.Clamp(n, least, MaxSegments);
    }

    int CornerSegments(float radius) => Segments(radius, 90);

    /// <summary>Points along an elliptic arc, both ends included; angles clockwise from +x (y is down).</summary>
    static void Arc(List<Vector2> points, Vector2 center, float rx, float ry, float startDegrees, float endDegrees, int segments)
    {
        points.Clear();
        for (int i = 0; i <= segments; i++)
        {
            float a = (startDegrees + (endDegrees - startDegrees) * i / segments) * MathF.PI / 180;
            points.Add(center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
    }

    /// <summary>The outline of a rounded rectangle, clockwise from the top-left corner's arc, the same count of points for any radius.</summary>
    static void RoundedRect(List<Vector2> points, float x, float y, float width, float height, float radius, int cornerSegments)
    {
        points.Clear();
        // Start angles follow y pointing down: 180 is left and 270 is up, so the first arc runs
        // from the left side to the top. The straight sides have no points of their own; they
        // appear where one arc's last point joins the next arc's first.
        Span<(Vector2 Center, float Start)> corners =
        [
            (new Vector2(x + radius, y + radius), 180),
            (new Vector2(x + width - radius, y + radius), 270),
            (new Vector2(x + width - radius, y + height - radius), 0),
            (new Vector2(x + radius, y + height - radius), 90),
        ];
        foreach (var (center, start) in corners)
        {
            for (int i = 0; i <= cornerSegments; i++)
            {
                float a = (start + 90f * i / cornerSegments) * MathF.PI / 180;
                points.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
    }

    /// <summary>
    /// The last rim point joins the first, so the rim must be visible from the centre all round. A
    /// full circle from Arc already repeats its first point, which makes that last triangle empty.
    /// </summary>
    void Fan(Vector2 center, List<Vector2> rim, RlColor centerColor, RlColor rimColor)
    {
        BeginTriangles();
        for (int i = 0; i < rim.Count; i++)
        {
            Vertex(center, centerColor);
            Vertex(rim[i], rimColor);
            Vertex(rim[(i + 1) % rim.Count], rimColor);
        }
        Rlgl.End();
    }

    /// <summary>Fills between two outlines of equal point counts.</summary>
    void Strip(List<Vector2> a, List<Vector2> b, RlColor color, bool closed)
    {
        // An open strip has one quad fewer than points, so the modulo below wraps only for closed
        // outlines.
        int count = closed ? a.Count : a.Count - 1;
        BeginTriangles();
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % a.Count;
            Vertex(a[i], color);
            Vertex(b[i], color);
            Vertex(b[j], color);
            Vertex(a[i], color);
            Vertex(b[j], color);
            Vertex(a[j], color);
        }
        Rlgl.End();
    }

    static void BeginTriangles()
    {
        // Untextured shapes sample raylib's white pixel, whatever text drew before them.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
    }

    static void Vertex(Vector2 p, RlColor color)
    {
        // The colour applies to vertices sent after it, so it has to come before the position.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
