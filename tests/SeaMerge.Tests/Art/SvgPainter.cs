/*
 * Turns painter calls into SVG text held in two builders, one for gradient definitions and one for
 * elements in call order, so a later call paints over an earlier one. Render runs a sprite's
 * Drawing against a new painter and returns the whole document, while Fragment gives the same
 * content without the svg wrapper. A gradient fill first registers a definition and then refers to
 * it by id. Coordinates and colours go through small shared formatters, so decimals keep a point
 * under any culture.
 */
using System.Globalization;
using System.Numerics;
using System.Security;
using System.Text;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

/// <summary>
/// Writes painter calls as SVG elements, so a drawing by code can be looked at without the window
/// backend. Strokes are centred on their path.
/// </summary>
public sealed class SvgPainter(int width, int height, string idPrefix = "g") : IPainter
{
    readonly StringBuilder defs = new();
    readonly StringBuilder body = new();
    /// <summary>
    /// Number of gradients defined so far, used as the id suffix. Fragments placed in one document
    /// need different prefixes, or both would define "g0" and their url references would clash.
    /// </summary>
    int gradients;

    public int Width => width;
    public int Height => height;

    public static string Render(Sprite sprite, string idPrefix = "g")
    {
        var painter = new SvgPainter(sprite.Width, sprite.Height, idPrefix);
        // Drawing must be set on the sprite: the ! only quiets the compiler, and a null delegate
        // throws here.
        sprite.Drawing!(painter);
        return painter.Document();
    }

    /// <summary>The drawing as a standalone document.</summary>
    public string Document() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n{Fragment()}</svg>\n";

    /// <summary>The drawing's elements, for placing inside another document.</summary>
    public string Fragment() => $"<defs>{defs}</defs>\n{body}";

    /// <summary>
    /// At most two decimals: 12.5 gives "12.5", 3 gives "3" and 0.004 gives "0". A decimal comma
    /// from the current culture would be read as a separator in point lists.
    /// </summary>
    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Brings its own quotes, because an opacity attribute may follow the colour: red at half alpha
    /// gives "#FF0000" fill-opacity="0.5". Callers therefore write fill= with no quotes around it.
    /// </summary>
    static string Paint(Color c) =>
        $"\"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}\"" + (c.A < 1 ? $" fill-opacity=\"{F(c.A)}\"" : "");

    /// <summary>
    /// SVG fills shapes with black unless told otherwise, hence the explicit fill="none" on
    /// outlines.
    /// </summary>
    static string Stroke(Color c, float thickness) =>
        $"fill=\"none\" stroke=\"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}\" stroke-width=\"{F(thickness)}\"" +
        (c.A < 1 ? $" stroke-opacity=\"{F(c.A)}\"" : "");

    static string Stop(float offset, Color c) =>
        $"<stop offset=\"{F(offset)}\" stop-color=\"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}\" stop-opacity=\"{F(c.A)}\"/>";

    /// <summary>
    /// Clamping keeps a channel at two hex digits: 0.5 becomes 128, and an overbright 1.2 becomes
    /// 306 and then 255.
    /// </summary>
    static int Byte(float v) => (int)Math.Clamp(MathF.Round(v * 255), 0, 255);

    static string Points(ReadOnlySpan<Vector2> pts)
    {
        var sb = new StringBuilder();
        foreach (var p in pts)
            sb.Append(F(p.X)).Append(',').Append(F(p.Y)).Append(' ');
        return sb.ToString();
    }

    /// <summary>
    /// With userSpaceOnUse the coordinates in the attributes are the drawing's own units, not
    /// fractions of the filled shape, so callers pass absolute positions.
    /// </summary>
    string NewGradient(string element, string attributes, Color a, Color b)
    {
        string id = $"{idPrefix}{gradients++}";
        defs.Append($"<{element} id=\"{id}\" gradientUnits=\"userSpaceOnUse\" {attributes}>{Stop(0, a)}{Stop(1, b)}</{element}>");
        return id;
    }

    public void FillRect(float x, float y, float w, float h, Color color) =>
        body.Append($"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" fill={Paint(color)}/>\n");

    public void FillRectGradient(float x, float y, float w, float h, Color top, Color bottom)
    {
        // Equal x values make the gradient vertical; it runs from y to y + h, so both end colours
        // land exactly on the rectangle's edges.
        string id = NewGradient("linearGradient", $"x1=\"0\" y1=\"{F(y)}\" x2=\"0\" y2=\"{F(y + h)}\"", top, bottom);
        body.Append($"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" fill=\"url(#{id})\"/>\n");
    }

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) =>
        body.Append($"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" rx=\"{F(radius)}\" fill={Paint(color)}/>\n");

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        body.Append($"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" rx=\"{F(radius)}\" {Stroke(color, thickness)}/>\n");

    public void FillCircle(Vector2 c, float r, Color color) =>
        body.Append($"<circle cx=\"{F(c.X)}\" cy=\"{F(c.Y)}\" r=\"{F(r)}\" fill={Paint(color)}/>\n");

    public void FillCircleGradient(Vector2 c, float r, Color inner, Color outer)
    {
        // Shares the circle's centre and radius, so the outer colour is reached right at the rim.
        string id = NewGradient("radialGradient", $"cx=\"{F(c.X)}\" cy=\"{F(c.Y)}\" r=\"{F(r)}\"", inner, outer);
        body.Append($"<circle cx=\"{F(c.X)}\" cy=\"{F(c.Y)}\" r=\"{F(r)}\" fill=\"url(#{id})\"/>\n");
    }

    public void StrokeCircle(Vector2 c, float r, float thickness, Color color) =>
        body.Append($"<circle cx=\"{F(c.X)}\" cy=\"{F(c.Y)}\" r=\"{F(r)}\" {Stroke(color, thickness)}/>\n");

    public void FillEllipse(Vector2 c, float rx, float ry, Color color) =>
        body.Append($"<ellipse cx=\"{F(c.X)}\" cy=\"{F(c.Y)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\" fill={Paint(color)}/>\n");

    public void StrokeEllipse(Vector2 c, float rx, float ry, float thickness, Color color) =>
        body.Append($"<ellipse cx=\"{F(c.X)}\" cy=\"{F(c.Y)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\" {Stroke(color, thickness)}/>\n");

    /// <summary>
    /// Angles are in degrees from the positive x axis, and since SVG's y axis points down, a
    /// growing angle turns clockwise on screen.
    /// </summary>
    public void FillRing(Vector2 c, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        float sweep = endAngle - startAngle;
        // An SVG arc whose ends coincide draws nothing, so a full ring becomes a stroked circle:
        // radii 40 and 60 give radius 50 with a stroke 20 wide.
        if (MathF.Abs(sweep) >= 360)
        {
            float mid = (innerRadius + outerRadius) / 2;
            StrokeCircle(c, mid, outerRadius - innerRadius, color);
            return;
        }
        Vector2 At(float r, float deg) => c + new Vector2(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180)) * r;
        // Two points on a circle are joined by a short and a long arc. A sweep from 0 to 270 sets
        // large to 1 for the long one and dir to 1 for rising angles.
        int large = MathF.Abs(sweep) > 180 ? 1 : 0;
        int dir = sweep > 0 ? 1 : 0;
        var a = At(outerRadius, startAngle);
        var b = At(outerRadius, endAngle);
        var d = At(innerRadius, endAngle);
        var e = At(innerRadius, startAngle);
        // Runs along the outer arc, cuts in to the inner radius, and comes back along the inner
        // arc with the direction flag flipped; with the same flag the return arc would bulge the
        // wrong way.
        body.Append($"<path d=\"M{F(a.X)},{F(a.Y)} A{F(outerRadius)},{F(outerRadius)} 0 {large} {dir} {F(b.X)},{F(b.Y)} " +
                    $"L{F(d.X)},{F(d.Y)} A{F(innerRadius)},{F(innerRadius)} 0 {large} {1 - dir} {F(e.X)},{F(e.Y)} Z\" fill={Paint(color)}/>\n");
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillPolygon([a, b, c], color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) =>
        body.Append($"<polygon points=\"{Points(points)}\" fill={Paint(color)}/>\n");

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) =>
        body.Append($"<{(closed ? "polygon" : "polyline")} points=\"{Points(points)}\" {Stroke(color, thickness)} stroke-linejoin=\"round\"/>\n");

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => StrokePolyline([a, b], thickness, color, false);

    /// <summary>
    /// The anchor and baseline settings centre the text on the point both ways. Escaping turns
    /// characters such as &amp; and &lt; into entities, so a label cannot break the markup.
    /// </summary>
    public void Text(string text, Vector2 center, float size, Color color) =>
        body.Append($"<text x=\"{F(center.X)}\" y=\"{F(center.Y)}\" font-family=\"WenQuanYi Micro Hei\" font-size=\"{F(size)}\" " +
                    $"text-anchor=\"middle\" dominant-baseline=\"central\" fill={Paint(color)}>{SecurityElement.Escape(text)}</text>\n");
}
