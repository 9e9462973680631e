/*
 * Stateless helpers used where engine values meet the physics library. The Require checks only
 * throw or return, so callers run them before changing any state, and a rejected value leaves the
 * old one in place. The conversions copy components without scaling or checking them.
 */
using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SeaMerge.Engine;

/// <summary>Conversions between the engine's vectors and degrees and the physics library's vectors and radians.</summary>
internal static class PhysicsMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>
    /// A positive angle turns counter-clockwise: (1, 0) by π/2 gives about (0, 1).
    /// </summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        if (radians == 0)
            return v;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static void RequireFinite(Vector2 v, string name)
    {
        if (!IsFinite(v))
            throw new ArgumentException($"{name} must be a finite vector, not {v}.", name);
    }

    public static void RequireFinite(float value, string name)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
    }

    public static void RequireNonNegative(float value, string name)
    {
        // Negating the comparison also rejects NaN, for which value >= 0 is false; value < 0 would
        // let it through.
        if (!(value >= 0) || float.IsPositiveInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of zero or more.");
    }

    public static void RequireNonNegative(Vector2 value, string name)
    {
        RequireNonNegative(value.X, name);
        RequireNonNegative(value.Y, name);
    }

    public static void RequireLayer(int layer, string name)
    {
        // Layers become bits through 1 << layer, and C# uses only the low five bits of the shift
        // count, so 32 would silently act as layer 0.
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(name, layer, "Layers run from 0 to 31.");
    }
}
