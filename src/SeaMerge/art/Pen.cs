using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A painter seen through a local frame: points and lengths are in units of <see cref="Unit"/>
/// pixels from <see cref="Origin"/>, so one drawing serves every sprite size.
/// </summary>
internal sealed class Pen(IPainter painter, Vector2 origin, float unit)
{
    /// <summary>Corners sharper than this turn (degrees) get a round cap, whatever the backend joins.</summary>
    const float SharpTurnDeg = 25f;

    public float Unit => unit;

    /// <summary>A pen whose unit is one pixel of the sprite, origin at its top-left corner.</summary>
    public static Pen Pixels(IPainter painter) => new(painter, Vector2.Zero, 1f);

    /// <summary>A pen with the origin at the sprite's centre and one unit = half its width.</summary>
    public static Pen Centred(IPainter painter) => new(painter, new Vector2(painter.Width, painter.Height) / 2, painter.Width / 2f);

    public Vector2 Px(Vector2 p) => origin + p * unit;

    /// <summary>The local point nearest to <paramref name="p"/> that keeps <paramref name="margin"/> away from the canvas edges.</summary>
    public Vector2 KeepInside(Vector2 p, float margin)
    {
        var min = (new Vector2(0) - origin) / unit + new Vector2(margin);
        var max = (new Vector2(painter.Width, painter.Height) - origin) / unit - new Vector2(margin);
        return Vector2.Clamp(p, min, max);
    }

    public float Px(float length) => length * unit;

    Vector2[] Px(ReadOnlySpan<Vector2> pts)
    {
        var px = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++)
            px[i] = Px(pts[i]);
        return px;
    }

    public void Circle(Vector2 c, float r, Color color) => painter.FillCircle(Px(c), Px(r), color);

    public void CircleGradient(Vector2 c, float r, Color inner, Color outer) => painter.FillCircleGradient(Px(c), Px(r), inner, outer);

    public void Ring(Vector2 c, float innerR, float outerR, Color color, float fromDeg = 0, float toDeg = 360) =>
        painter.FillRing(Px(c), Px(innerR), Px(outerR), fromDeg, toDeg, color);

    public void Ellipse(Vector2 c, float rx, float ry, Color color) => painter.FillEllipse(Px(c), Px(rx), Px(ry), color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => painter.FillTriangle(Px(a), Px(b), Px(c), color);

    public void Shape(ReadOnlySpan<Vector2> pts, Color color) => painter.FillPolygon(Px(pts), color);

    public void Rect(float x, float y, float w, float h, Color color) => painter.FillRect(Px(x) + origin.X, Px(y) + origin.Y, Px(w), Px(h), color);

    public void RectGradient(float x, float y, float w, float h, Color top, Color bottom) =>
        painter.FillRectGradient(Px(x) + origin.X, Px(y) + origin.Y, Px(w), Px(h), top, bottom);

    public void RoundedRect(float x, float y, float w, float h, float radius, Color color) =>
        painter.FillRoundedRect(Px(x) + origin.X, Px(y) + origin.Y, Px(w), Px(h), Px(radius), color);

    /// <summary>A polyline with round ends and round sharp corners, so any backend draws it without notches.</summary>
    public void Stroke(ReadOnlySpan<Vector2> pts, float width, Color color, bool closed = false)
    {
        painter.StrokePolyline(Px(pts), Px(width), color, closed);
        int n = pts.Length;
        for (int i = 0; i < n; i++)
        {
            bool end = !closed && (i == 0 || i == n - 1);
            if (end || IsSharp(pts[(i + n - 1) % n], pts[i], pts[(i + 1) % n]))
                Circle(pts[i], width / 2, color);
        }
    }

    static bool IsSharp(Vector2 prev, Vector2 cur, Vector2 next)
    {
        var a = cur - prev;
        var b = next - cur;
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f)
            return false;
        float cos = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        return cos < MathF.Cos(SharpTurnDeg * MathF.PI / 180f);
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color) => Stroke([a, b], width, color);

    /// <summary>Fills a shape and strokes its edge (the stroke centred on the edge).</summary>
    public void Outlined(ReadOnlySpan<Vector2> pts, Color fill, Color ink, float width)
    {
        Shape(pts, fill);
        Stroke(pts, width, ink, closed: true);
    }

    /// <summary>A disc whose edge line of <paramref name="width"/> is centred on radius <paramref name="r"/>.</summary>
    public void OutlinedCircle(Vector2 c, float r, Color fill, Color ink, float width)
    {
        Circle(c, r + width / 2, ink);
        Circle(c, r - width / 2, fill);
    }

    public void Text(string text, Vector2 c, float size, Color color) => painter.Text(text, Px(c), Px(size), color);
}
