using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Draws a picture made by code. Coordinates are the sprite's pixels: origin at the top-left
/// corner, x to the right, y downwards; angles in degrees, clockwise from the +x axis.
/// </summary>
public interface IPainter
{
    int Width { get; }
    int Height { get; }

    void FillRect(float x, float y, float width, float height, Color color);
    void FillRectGradient(float x, float y, float width, float height, Color top, Color bottom);
    void FillRoundedRect(float x, float y, float width, float height, float radius, Color color);
    void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color);
    void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color);
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Fills a simple (not self-crossing) polygon, convex or not.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);

    /// <summary>Text centred on a point, in the game font.</summary>
    void Text(string text, Vector2 center, float size, Color color);
}
