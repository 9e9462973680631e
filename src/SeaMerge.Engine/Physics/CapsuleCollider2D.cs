using System.Numerics;
using nkast.Aether.Physics2D;

namespace SeaMerge.Engine;

/// <summary>
/// A rectangle with round ends, Size wide and tall, long along Direction. Built from a rectangle and
/// two circles on one body; it still counts as one collider, and its mass is the capsule's own
/// (the circles' halves inside the rectangle are not counted twice). A capsule no longer than it
/// is wide is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 size = new(0.5f, 1f);
    CapsuleDirection2D direction;

    public Vector2 Size
    {
        get => size;
        set
        {
            PhysicsMath.RequireNonNegative(value, nameof(Size));
            size = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown capsule direction.");
            direction = value;
            ShapeChanged();
        }
    }

    internal override void Describe(in ShapeFrame frame, ShapeList shapes)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float width = size.X * frame.ScaleX;
        float height = size.Y * frame.ScaleY;
        float radius = (vertical ? width : height) / 2;
        float half = (vertical ? height : width) / 2 - radius;
        // Decided on the unscaled size too, so a capsule growing from nothing keeps its fixtures (and contacts).
        bool elongated = half > 0 || (vertical ? size.Y > size.X : size.X > size.Y);
        var center = frame.Point(Offset);
        if (!elongated)
        {
            shapes.AddCircle(center, radius, 1);
            return;
        }
        half = MathF.Max(half, ShapeList.MinHalfExtent);
        var axis = vertical ? frame.AxisY : frame.AxisX;
        // The rectangle's collision skin would stand out past the round ends: its sides are drawn in by it.
        float side = radius - Settings.PolygonRadius;
        shapes.AddBox(center, frame.AxisX, frame.AxisY, vertical ? side : half, vertical ? half : side, 1);
        // Each end circle lies half inside the rectangle: at half density the two add one circle's mass.
        shapes.AddCircle(center + axis * half, radius, 0.5f);
        shapes.AddCircle(center - axis * half, radius, 0.5f);
    }
}
