using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SeaMerge.Engine;

/// <summary>
/// Fills spline shapes in world units, as premultiplied colour on raylib's white pixel: the
/// polygon by ear clipping, then the edge bands just inside the outline. Its lists are kept
/// between frames, so a shape redrawn every frame allocates nothing.
/// </summary>
internal sealed class ShapeDrawer
{
    readonly List<Vector2> world = new();
    readonly List<int> triangles = new();
    readonly List<int> ring = new();

    public void Draw(SplineShapeRenderer shape)
    {
        var local = shape.Outline;
        if (local.Count < 3)
            return;
        var m = shape.Transform.WorldMatrix;
        world.Clear();
        for (int i = 0; i < local.Count; i++)
            world.Add(Vector2.Transform(local[i], m));
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(world);
        triangles.Clear();
        PolygonTriangulator.Triangulate(points, triangles, ring);

        DrawCalls.SetWhiteTexture();
        DrawCalls.Begin(DrawMode.Triangles);
        var fill = ColorBytes.Premultiplied(shape.FillColor);
        foreach (int i in triangles)
            Vertex(points[i], fill);
        if (shape.EdgeWidth > 0)
            DrawEdges(shape, points, ColorBytes.Premultiplied(shape.EdgeColor), MathF.Sign(SignedArea(points)));
        DrawCalls.End();
        DrawCalls.ClearTexture();
    }

    /// <summary>Quads from each outline vertex of an edged curve inwards, as wide as the curve's lesser height says.</summary>
    static void DrawEdges(SplineShapeRenderer shape, ReadOnlySpan<Vector2> points, RlColor color, float winding)
    {
        if (winding == 0)
            return;
        var spline = shape.Spline;
        var starts = shape.CurveStarts;
        int n = spline.GetPointCount();
        // Scaled like the outline, so the band keeps its share of the shape.
        float scale = MathF.Sqrt(MathF.Abs(shape.Transform.WorldMatrix.GetDeterminant()));
        for (int c = 0; c < n; c++)
        {
            float width = shape.EdgeWidth * scale * MathF.Min(spline.GetHeight(c), spline.GetHeight((c + 1) % n));
            if (width <= 0)
                continue;
            int first = starts[c];
            int last = c + 1 < n ? starts[c + 1] : points.Length;
            for (int k = first; k < last; k++)
            {
                int next = (k + 1) % points.Length;
                var a = points[k];
                var b = points[next];
                var ai = a + Inward(points, k, winding) * width;
                var bi = b + Inward(points, next, winding) * width;
                Vertex(a, color);
                Vertex(ai, color);
                Vertex(bi, color);
                Vertex(a, color);
                Vertex(bi, color);
                Vertex(b, color);
            }
        }
    }

    /// <summary>The unit normal at a vertex, towards the inside of an outline of that winding.</summary>
    static Vector2 Inward(ReadOnlySpan<Vector2> points, int k, float winding)
    {
        int n = points.Length;
        var along = points[(k + 1) % n] - points[(k + n - 1) % n];
        if (along.LengthSquared() == 0)
            return Vector2.Zero;
        along = Vector2.Normalize(along);
        return new Vector2(-along.Y, along.X) * winding;
    }

    static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - a.Y * b.X;
        }
        return sum / 2;
    }

    static void Vertex(Vector2 p, RlColor color)
    {
        DrawCalls.Color(color.R, color.G, color.B, color.A);
        DrawCalls.Vertex(p);
    }
}
