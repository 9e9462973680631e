using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A ring of marks just inside a creature's outline, different for every level so that levels
/// are told apart without their colours.
/// </summary>
internal readonly record struct RimPattern(RimMark Mark, int Count)
{
    /// <summary>
    /// Draws <see cref="Count"/> marks spread evenly along an arc of a circle (the whole circle by
    /// default); <paramref name="size"/> is a mark's half-size.
    /// </summary>
    public void Draw(Pen pen, Vector2 center, float radius, float size, Color color, float fromDeg = -90, float sweepDeg = 360)
    {
        float step = sweepDeg / Count;
        for (int i = 0; i < Count; i++)
        {
            float deg = fromDeg + step * (i + 0.5f);
            var at = Shapes.Polar(center, radius, deg);
            switch (Mark)
            {
                case RimMark.Dots:
                    pen.Circle(at, size, color);
                    break;
                case RimMark.Dashes:
                    Dash(pen, center, radius, deg, step * 0.42f, size, color);
                    break;
                case RimMark.Ticks:
                    pen.Line(Shapes.Polar(center, radius - size * 1.2f, deg), Shapes.Polar(center, radius + size * 0.6f, deg), size * 0.9f, color);
                    break;
                case RimMark.Diamonds:
                    pen.Shape([Shapes.Polar(center, radius + size * 1.3f, deg), Shapes.Polar(center, radius, deg + Spread(size * 1.1f, radius)),
                        Shapes.Polar(center, radius - size * 1.3f, deg), Shapes.Polar(center, radius, deg - Spread(size * 1.1f, radius))], color);
                    break;
                case RimMark.Pairs:
                    pen.Circle(Shapes.Polar(center, radius, deg - Spread(size * 1.25f, radius)), size * 0.8f, color);
                    pen.Circle(Shapes.Polar(center, radius, deg + Spread(size * 1.25f, radius)), size * 0.8f, color);
                    break;
                case RimMark.Rings:
                    pen.Ring(at, size * 0.55f, size * 1.15f, color);
                    break;
                case RimMark.DotDash when i % 2 == 0:
                    pen.Circle(at, size * 0.95f, color);
                    break;
                case RimMark.DotDash:
                    Dash(pen, center, radius, deg, step * 0.5f, size, color);
                    break;
                case RimMark.Chevrons:
                    float half = Spread(size * 1.4f, radius);
                    pen.Stroke([Shapes.Polar(center, radius - size * 0.6f, deg - half), Shapes.Polar(center, radius + size * 0.7f, deg),
                        Shapes.Polar(center, radius - size * 0.6f, deg + half)], size * 0.8f, color);
                    break;
            }
        }
    }

    /// <summary>The angle that spans <paramref name="length"/> along a circle of <paramref name="radius"/>.</summary>
    static float Spread(float length, float radius) => length / radius * 180f / MathF.PI;

    static void Dash(Pen pen, Vector2 center, float radius, float deg, float sweep, float size, Color color) =>
        pen.Stroke(Shapes.Arc(center, radius, radius, deg - sweep / 2, deg + sweep / 2), size * 1.2f, color);
}
