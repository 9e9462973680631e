using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>The visible part of an image as a triangle fan, in the image's normalised rectangle (0..1 both ways).</summary>
internal static class FillGeometry
{
    /// <summary>Most points a part can have: the centre, a start, four corners, an end.</summary>
    public const int MaxPoints = 7;

    const float Epsilon = 1e-5f;

    /// <summary>
    /// Writes the part of the unit square an image shows into points, as a fan around points[0],
    /// counter-clockwise; returns how many (0 when nothing shows).
    /// </summary>
    public static int Shape(Image image, Span<Vector2> points)
    {
        float amount = image.Type == ImageType.Filled ? image.FillAmount : 1;
        if (amount <= 0)
            return 0;
        if (amount >= 1)
            return Box(0, 0, 1, 1, points);
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillOrigin == FillOrigin.Right => Box(1 - amount, 0, 1, 1, points),
            FillMethod.Horizontal => Box(0, 0, amount, 1, points),
            FillMethod.Vertical when image.FillOrigin == FillOrigin.Top => Box(0, 1 - amount, 1, 1, points),
            FillMethod.Vertical => Box(0, 0, 1, amount, points),
            _ => Sweep(image.FillOrigin, image.FillClockwise, amount, points),
        };
    }

    static int Box(float x0, float y0, float x1, float y1, Span<Vector2> points)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x1, y0);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x0, y1);
        return 4;
    }

    // A wedge from the centre, cut by the square's edges: the centre, the start on the edge, the
    // corners the hand passes, the end. Angles are those of the unit square, so on a wide rectangle
    // the hand moves faster along the long sides.
    static int Sweep(FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        float start = origin switch
        {
            FillOrigin.Right => 0,
            FillOrigin.Top => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2,
        };
        float direction = clockwise ? -1 : 1;
        float sweep = amount * MathF.Tau;
        Span<float> passed = stackalloc float[4];
        int corners = 0;
        for (int k = 0; k < 4; k++)
        {
            float corner = MathF.PI / 4 + k * MathF.PI / 2;
            float travel = (direction * (corner - start)) % MathF.Tau;
            if (travel < 0)
                travel += MathF.Tau;
            if (travel > Epsilon && travel < sweep - Epsilon)
                passed[corners++] = travel;
        }
        passed[..corners].Sort();
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = OnEdge(start);
        for (int i = 0; i < corners; i++)
            points[n++] = OnEdge(start + direction * passed[i]);
        points[n++] = OnEdge(start + direction * sweep);
        if (clockwise)
            points[1..n].Reverse();
        return n;
    }

    static Vector2 OnEdge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Vector2(0.5f, 0.5f) + d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}
