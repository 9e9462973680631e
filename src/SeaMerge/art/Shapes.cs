using System.Numerics;

namespace SeaMerge;

/// <summary>Point lists of the shapes the art is made of (angles in degrees, clockwise from +x, y down).</summary>
internal static class Shapes
{
    public static Vector2 Polar(Vector2 center, float radius, float deg)
    {
        float a = deg * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    public static Vector2 OnEllipse(Vector2 center, float radiusX, float radiusY, float deg, float rotationDeg)
    {
        float a = deg * MathF.PI / 180f;
        var p = new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        return center + Rotate(p, rotationDeg);
    }

    public static Vector2 Rotate(Vector2 p, float deg)
    {
        float a = deg * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    public static Vector2[] Ellipse(Vector2 center, float radiusX, float radiusY, float rotationDeg = 0, int steps = 40)
    {
        var pts = new Vector2[steps];
        for (int i = 0; i < steps; i++)
            pts[i] = OnEllipse(center, radiusX, radiusY, 360f * i / steps, rotationDeg);
        return pts;
    }

    /// <summary>An open arc, for strokes such as mouths and closed eyes.</summary>
    public static Vector2[] Arc(Vector2 center, float radiusX, float radiusY, float fromDeg, float toDeg, float rotationDeg = 0) =>
        new ShapePath().ArcTo(center, radiusX, radiusY, fromDeg, toDeg, rotationDeg).ToArray();

    /// <summary>A lens from a to b, widest in the middle: fins, tail lobes, petals.</summary>
    public static Vector2[] Leaf(Vector2 a, Vector2 b, float width, float bend = 0)
    {
        var along = b - a;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var mid = (a + b) / 2 + side * bend;
        return ShapePath.StartAt(a)
            .QuadTo(mid + side * width, b)
            .QuadTo(mid - side * width, a)
            .ToArray();
    }

    public static Vector2[] Star(Vector2 center, float outer, float inner, int spikes, float rotationDeg = -90)
    {
        var pts = new Vector2[spikes * 2];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = Polar(center, i % 2 == 0 ? outer : inner, rotationDeg + 180f * i / spikes);
        return pts;
    }

    /// <summary>A drop hanging from its tip, the round part below.</summary>
    public static Vector2[] Drop(Vector2 tip, float radius)
    {
        var c = tip + new Vector2(0, radius * 1.9f);
        return ShapePath.StartAt(tip)
            .QuadTo(c + new Vector2(radius * 0.95f, -radius * 0.9f), Polar(c, radius, 0))
            .ArcTo(c, radius, 0, 180)
            .QuadTo(c + new Vector2(-radius * 0.95f, -radius * 0.9f), tip)
            .ToArray();
    }

    /// <summary>The part of a circle between two vertical lines.</summary>
    public static Vector2[] VerticalSlab(Vector2 center, float radius, float left, float right, float bow = 0)
    {
        float ToDeg(float x) => MathF.Acos(Math.Clamp(x / radius, -1, 1)) * 180f / MathF.PI;
        float l = ToDeg(left), r = ToDeg(right);
        var top = Polar(center, radius, -l);
        return new ShapePath()
            .ArcTo(center, radius, -l, -r)
            .QuadTo(center + new Vector2(right + bow, 0), Polar(center, radius, r))
            .ArcTo(center, radius, r, l)
            .QuadTo(center + new Vector2(left + bow, 0), top)
            .ToArray();
    }

    /// <summary>The part of a circle below a chord from angle <paramref name="fromDeg"/> to <paramref name="toDeg"/>, the chord bowed by <paramref name="bow"/>.</summary>
    public static Vector2[] Segment(Vector2 center, float radius, float fromDeg, float toDeg, float bow)
    {
        var start = Polar(center, radius, fromDeg);
        var end = Polar(center, radius, toDeg);
        var mid = (start + end) / 2;
        var outward = Vector2.Normalize(mid - center);
        return new ShapePath()
            .ArcTo(center, radius, fromDeg, toDeg)
            .QuadTo(mid - outward * bow, start)
            .ToArray();
    }

    /// <summary>A rounded polygon: each corner of <paramref name="corners"/> replaced by a curve.</summary>
    public static Vector2[] Rounded(ReadOnlySpan<Vector2> corners, float roundness = 0.35f)
    {
        var path = new ShapePath();
        int n = corners.Length;
        for (int i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var cur = corners[i];
            var next = corners[(i + 1) % n];
            var from = Vector2.Lerp(cur, prev, roundness);
            var to = Vector2.Lerp(cur, next, roundness);
            path.LineTo(from).QuadTo(cur, to, 8);
        }
        return path.ToArray();
    }

    /// <summary>
    /// A whale's or dolphin's tail: two lobes and a notch, growing from <paramref name="root"/>
    /// towards <paramref name="deg"/>, <paramref name="span"/> across its lobe tips.
    /// </summary>
    public static Vector2[] Fluke(Vector2 root, float deg, float depth, float span)
    {
        Vector2 At(float u, float v) => root + Rotate(new Vector2(u, v), deg);
        float stalk = span * 0.14f;
        return ShapePath.StartAt(At(0, -stalk))
            .QuadTo(At(depth * 0.15f, -span * 0.42f), At(depth, -span / 2))
            .QuadTo(At(depth * 0.8f, -span * 0.16f), At(depth * 0.6f, 0))
            .QuadTo(At(depth * 0.8f, span * 0.16f), At(depth, span / 2))
            .QuadTo(At(depth * 0.15f, span * 0.42f), At(0, stalk))
            .ToArray();
    }

    /// <summary>A band along a curve, tapering from <paramref name="baseWidth"/> to <paramref name="tipWidth"/> with a round tip.</summary>
    public static Vector2[] Taper(ReadOnlySpan<Vector2> spine, float baseWidth, float tipWidth)
    {
        int n = spine.Length;
        var left = new List<Vector2>(n);
        var right = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
        {
            var dir = spine[Math.Min(i + 1, n - 1)] - spine[Math.Max(i - 1, 0)];
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float half = (baseWidth + (tipWidth - baseWidth) * i / (n - 1)) / 2;
            left.Add(spine[i] + normal * half);
            right.Add(spine[i] - normal * half);
        }
        var tipDir = spine[n - 1] - spine[n - 2];
        float tipDeg = MathF.Atan2(tipDir.Y, tipDir.X) * 180f / MathF.PI;
        var path = new ShapePath();
        foreach (var p in left)
            path.LineTo(p);
        path.ArcTo(spine[n - 1], tipWidth / 2, tipDeg + 90, tipDeg - 90);
        for (int i = n - 1; i >= 0; i--)
            path.LineTo(right[i]);
        return path.ToArray();
    }
}
