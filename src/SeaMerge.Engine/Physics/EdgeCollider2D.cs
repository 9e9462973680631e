using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>An open line through two or more local points; it collides on both sides and holds no area.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];

    /// <summary>A copy of the points; assign a new array to change them.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2)
                throw new ArgumentException($"An edge needs at least 2 points, not {value.Length}.", nameof(value));
            foreach (var p in value)
                PhysicsMath.RequireFinite(p, nameof(Points));
            points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int PointCount => points.Length;

    internal override void Describe(in ShapeFrame frame, ShapeList shapes)
    {
        shapes.BeginChain();
        foreach (var p in points)
            shapes.AddChainPoint(frame.Point(p + Offset));
        shapes.EndChain(frame.AxisX);
    }
}
