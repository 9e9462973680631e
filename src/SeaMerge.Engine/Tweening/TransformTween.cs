/*
 * Moves a transform's position, local position or local scale towards an end vector on chosen
 * axes. The base class calls TakeStart once and then Apply on each update; both go through Read,
 * and Apply ends in Write, so those two must map each Property to the same member. Reuse refills a
 * recycled object, and ForgetTarget empties it in between.
 */
using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Tweens some axes of a transform's world position, local position or local scale; the other axes stay free for other tweens.</summary>
internal sealed class TransformTween : Tween
{
    Transform transform = null!;
    Property property;
    Axes axes;
    Vector3 end;
    /// <summary>
    /// Holds all three axes as they were at the start, though Apply uses only the chosen ones.
    /// </summary>
    Vector3 start;

    public TransformTween(Transform transform, Property property, Axes axes, Vector3 end, float duration)
        : base(transform, duration) => Set(transform, property, axes, end);

    /// <summary>Makes this (recycled) object the given tween.</summary>
    public TransformTween Reuse(Transform transform, Property property, Axes axes, Vector3 end, float duration)
    {
        // Restores the base state to that of a new tween, including a cleared started flag, so
        // TakeStart runs again for the new transform.
        Begin(transform, duration);
        Set(transform, property, axes, end);
        return this;
    }

    void Set(Transform transform, Property property, Axes axes, Vector3 end)
    {
        this.transform = transform;
        this.property = property;
        this.axes = axes;
        this.end = TweenArgs.Finite(end, nameof(end));
    }

    /// <summary>
    /// Drops the reference so that a waiting object does not keep the transform in memory; Reuse
    /// sets it again.
    /// </summary>
    private protected override void ForgetTarget() => transform = null!;

    internal enum Property
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    /// <summary>
    /// One bit for each axis, so they combine and Apply can test each alone: XY is 3 and XYZ is 7.
    /// </summary>
    [Flags]
    internal enum Axes
    {
        X = 1,
        Y = 2,
        Z = 4,
        XY = X | Y,
        XYZ = X | Y | Z,
    }

    private protected override void TakeStart() => start = Read();

    private protected override void Apply(float progress, int increments)
    {
        var change = (end - start) * increments;
        var value = TweenMath.Lerp(start + change, end + change, progress);
        // Read afresh on each update, so the axes not chosen are written back with their present
        // values. A tween on X and another on Y can thus share one transform without undoing each
        // other.
        var current = Read();
        Write(new Vector3(
            (axes & Axes.X) != 0 ? value.X : current.X,
            (axes & Axes.Y) != 0 ? value.Y : current.Y,
            (axes & Axes.Z) != 0 ? value.Z : current.Z));
    }

    Vector3 Read() => property switch
    {
        Property.Position => transform.Position,
        Property.LocalPosition => transform.LocalPosition,
        _ => transform.LocalScale,
    };

    void Write(Vector3 value)
    {
        switch (property)
        {
            case Property.Position:
                transform.Position = value;
                break;
            case Property.LocalPosition:
                transform.LocalPosition = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }
}
