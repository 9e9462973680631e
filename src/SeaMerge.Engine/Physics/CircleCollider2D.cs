namespace SeaMerge.Engine;

/// <summary>A disc; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            PhysicsMath.RequireNonNegative(value, nameof(Radius));
            radius = value;
            ShapeChanged();
        }
    }

    internal override void Describe(in ShapeFrame frame, ShapeList shapes) =>
        shapes.AddCircle(frame.Point(Offset), radius * MathF.Max(frame.ScaleX, frame.ScaleY), 1);
}
