using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Draws a creature so that nothing of it leaves the circle inscribed in its square canvas: the
/// fish's collider. The drawing is shrunk a little, and what still reaches past <see cref="Knee"/>
/// (fins, tails, claws, tentacle tips) is folded in radially, ever more tightly towards the rim,
/// so the parts keep their shape near the body and two fish that touch are drawn touching.
/// </summary>
internal sealed class CircleFit(IPainter inner, float margin) : IPainter
{
    /// <summary>The whole drawing's scale before folding.</summary>
    const float Shrink = 0.96f;

    /// <summary>Up to this fraction of the radius the drawing is only shrunk.</summary>
    const float Knee = 0.8f;

    readonly Vector2 centre = new Vector2(inner.Width, inner.Height) / 2;
    readonly float radius = inner.Width / 2f;

    public int Width => inner.Width;
    public int Height => inner.Height;

    /// <summary>How far from the centre a point at distance <paramref name="r"/> is drawn (pixels).</summary>
    float Fold(float r, float keep)
    {
        float s = r * Shrink, knee = Knee * radius, rim = radius - margin - keep;
        if (s <= knee || rim <= knee)
            return MathF.Min(s, MathF.Max(rim, 0));
        float band = rim - knee;
        return knee + band * (1 - MathF.Exp(-(s - knee) / band));
    }

    Vector2 Map(Vector2 p, float keep = 0)
    {
        var d = p - centre;
        float r = d.Length();
        return r < 1e-4f ? centre : centre + d * (Fold(r, keep) / r);
    }

    /// <summary>A round thing (its centre, its radius) drawn where its outer edge folds to.</summary>
    (Vector2 Centre, float Radius) MapRound(Vector2 c, float r)
    {
        var mc = Map(c);
        float outer = Fold(Vector2.Distance(c, centre) + r, 0);
        float scaled = r * Shrink;
        float room = outer - Vector2.Distance(mc, centre);
        return (mc, Math.Clamp(room, scaled * 0.35f, scaled));
    }

    Vector2[] MapAll(ReadOnlySpan<Vector2> pts, float keep = 0)
    {
        var mapped = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++)
            mapped[i] = Map(pts[i], keep);
        return mapped;
    }

    static Vector2[] RectCorners(float x, float y, float w, float h) =>
        [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];

    public void FillRect(float x, float y, float w, float h, Color color) => inner.FillPolygon(MapAll(RectCorners(x, y, w, h)), color);

    public void FillRectGradient(float x, float y, float w, float h, Color top, Color bottom) => FillRect(x, y, w, h, Color.Lerp(top, bottom, 0.5f));

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => FillRect(x, y, w, h, color);

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        inner.StrokePolyline(MapAll(RectCorners(x, y, w, h), thickness / 2), thickness * Shrink, color, closed: true);

    public void FillCircle(Vector2 c, float r, Color color)
    {
        var (mc, mr) = MapRound(c, r);
        inner.FillCircle(mc, mr, color);
    }

    public void FillCircleGradient(Vector2 c, float r, Color innerColor, Color outer)
    {
        var (mc, mr) = MapRound(c, r);
        inner.FillCircleGradient(mc, mr, innerColor, outer);
    }

    public void StrokeCircle(Vector2 c, float r, float thickness, Color color)
    {
        var (mc, mr) = MapRound(c, r + thickness / 2);
        inner.StrokeCircle(mc, MathF.Max(mr - thickness * Shrink / 2, 0), thickness * Shrink, color);
    }

    public void FillEllipse(Vector2 c, float rx, float ry, Color color)
    {
        var (mc, mr) = MapRound(c, MathF.Max(rx, ry));
        float k = mr / MathF.Max(MathF.Max(rx, ry), 1e-4f);
        inner.FillEllipse(mc, rx * k, ry * k, color);
    }

    public void StrokeEllipse(Vector2 c, float rx, float ry, float thickness, Color color)
    {
        var (mc, mr) = MapRound(c, MathF.Max(rx, ry) + thickness / 2);
        float k = mr / MathF.Max(MathF.Max(rx, ry) + thickness / 2, 1e-4f);
        inner.StrokeEllipse(mc, rx * k, ry * k, thickness * k, color);
    }

    public void FillRing(Vector2 c, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        var (mc, mr) = MapRound(c, outerRadius);
        float k = mr / MathF.Max(outerRadius, 1e-4f);
        inner.FillRing(mc, innerRadius * k, outerRadius * k, startAngle, endAngle, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(Map(a), Map(b), Map(c), color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(MapAll(points), color);

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) =>
        inner.StrokePolyline(MapAll(points, thickness * Shrink / 2), thickness * Shrink, color, closed);

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) =>
        inner.Line(Map(a, thickness * Shrink / 2), Map(b, thickness * Shrink / 2), thickness * Shrink, color);

    public void Text(string text, Vector2 c, float size, Color color) => inner.Text(text, Map(c), size * Shrink, color);
}
