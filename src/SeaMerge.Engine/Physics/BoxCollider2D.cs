/*
 * Holds a rectangle's size, reshaping a live collider when it changes, and describes it as one box
 * centred on Offset.
 */
using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>A rectangle of the given size in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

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

    /// <summary>
    /// Sides are halved after scaling: size 2 by 1 at scale 3 by 1 gives half extents 3 and 0.5.
    /// </summary>
    internal override void Describe(in ShapeFrame frame, ShapeList shapes) =>
        shapes.AddBox(frame.Point(Offset), frame.AxisX, frame.AxisY, size.X * frame.ScaleX / 2, size.Y * frame.ScaleY / 2, 1);
}
