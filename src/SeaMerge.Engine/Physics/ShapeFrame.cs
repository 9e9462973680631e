using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Where a collider's local space sits in its body's frame (the body object's world position and
/// rotation, unscaled). Built from local values only, so a moving body never looks like a changed
/// shape. Skew from non-uniform scale under a rotated parent is ignored.
/// </summary>
internal readonly struct ShapeFrame : IEquatable<ShapeFrame>
{
    ShapeFrame(Vector2 origin, float angle, Vector2 scale)
    {
        Origin = origin;
        Angle = angle;
        Scale = scale;
    }

    /// <summary>The collider's local origin in the body frame.</summary>
    public Vector2 Origin { get; }

    /// <summary>The collider's rotation relative to the body, radians.</summary>
    public float Angle { get; }

    /// <summary>The collider's lossy scale (signed).</summary>
    public Vector2 Scale { get; }

    public float ScaleX => MathF.Abs(Scale.X);

    public float ScaleY => MathF.Abs(Scale.Y);

    public Vector2 AxisX => PhysicsMath.Rotate(Vector2.UnitX, Angle);

    public Vector2 AxisY => PhysicsMath.Rotate(Vector2.UnitY, Angle);

    public static ShapeFrame Between(Transform collider, Transform body)
    {
        var lossy = collider.LossyScale;
        var scale = new Vector2(lossy.X, lossy.Y);
        if (collider == body)
            return new ShapeFrame(Vector2.Zero, 0, scale);
        var origin = Vector2.Zero;
        float degrees = 0;
        for (var t = collider; t is not null && t != body; t = t.Parent)
        {
            var local = t.LocalScale;
            var position = t.LocalPosition;
            origin = PhysicsMath.Rotate(origin * new Vector2(local.X, local.Y), t.LocalRotation * PhysicsMath.DegToRad)
                + new Vector2(position.X, position.Y);
            degrees += t.LocalRotation;
        }
        var bodyScale = body.LossyScale;
        return new ShapeFrame(origin * new Vector2(bodyScale.X, bodyScale.Y), degrees * PhysicsMath.DegToRad, scale);
    }

    /// <summary>A point of the collider's local space, in the body frame.</summary>
    public Vector2 Point(Vector2 local) => Origin + PhysicsMath.Rotate(local * Scale, Angle);

    public bool Equals(ShapeFrame other) => Origin == other.Origin && Angle == other.Angle && Scale == other.Scale;

    public override bool Equals(object? obj) => obj is ShapeFrame other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Origin, Angle, Scale);

    public static bool operator ==(ShapeFrame a, ShapeFrame b) => a.Equals(b);

    public static bool operator !=(ShapeFrame a, ShapeFrame b) => !a.Equals(b);
}
