using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Helpers for shaping a <see cref="Spline"/>.</summary>
public static class SplineUtility
{
    const float Degenerate = 1e-12f;

    /// <summary>
    /// Tangents of length <paramref name="scale"/> that carry the curve smoothly through
    /// <paramref name="point"/>: along the direction from the previous neighbour's side to the
    /// next one's (on a straight line, pointing at the neighbours). A neighbour at the point itself
    /// is left out. When both neighbours lie in one direction, the tangents run across it, in the
    /// plane facing <paramref name="forward"/>.
    /// </summary>
    public static void CalculateTangents(Vector3 point, Vector3 prevPoint, Vector3 nextPoint, Vector3 forward, float scale,
        out Vector3 rightTangent, out Vector3 leftTangent)
    {
        var toPrev = Direction(point, prevPoint);
        var toNext = Direction(point, nextPoint);
        var along = toNext - toPrev;
        if (along.LengthSquared() < Degenerate)
            along = Vector3.Cross(forward, toNext + toPrev);
        if (along.LengthSquared() < Degenerate)
        {
            rightTangent = leftTangent = Vector3.Zero;
            return;
        }
        rightTangent = Vector3.Normalize(along) * scale;
        leftTangent = -rightTangent;
    }

    static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.LengthSquared() < Degenerate ? Vector3.Zero : Vector3.Normalize(d);
    }
}
