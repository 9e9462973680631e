using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Interpolation for tweens: progress 0 and 1 give exactly the ends, so a tween lands on its end value.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float progress) => a * (1 - progress) + b * progress;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float progress) => a * (1 - progress) + b * progress;

    public static Color Lerp(Color a, Color b, float progress) => new(
        Lerp(a.R, b.R, progress),
        Lerp(a.G, b.G, progress),
        Lerp(a.B, b.B, progress),
        Lerp(a.A, b.A, progress));

    /// <summary>The shortest signed turn from one angle to another, in (−180, 180] degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }
}
