using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A contact as one side of it sees it. The physics layer reuses one instance for every callback:
/// read what you need inside OnCollisionEnter2D / OnCollisionExit2D and do not keep it.
/// </summary>
public sealed class Collision2D
{
    ContactPoint2D point0;
    ContactPoint2D point1;

    internal Collision2D()
    {
    }

    /// <summary>The other side's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other side's rigid body, if it has one.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    /// <summary>The other side's object: its rigid body's object, or its collider's when it has no rigid body.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>Points recorded when the contact began; none for an exit.</summary>
    public int ContactCount { get; private set; }

    /// <summary>The other side's velocity minus this side's, when the contact began or ended.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"This collision has {ContactCount} contact point(s).");
        return index == 0 ? point0 : point1;
    }

    internal void Set(Collider2D self, Collider2D other, Rigidbody2D? otherBody, Vector2 relativeVelocity,
        int count, Vector2 p0, Vector2 p1, Vector2 normal)
    {
        OtherCollider = self;
        Collider = other;
        Rigidbody = otherBody;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        point0 = new ContactPoint2D(p0, normal);
        point1 = new ContactPoint2D(p1, normal);
    }

    public override string ToString() => $"{OtherCollider} touching {Collider}";
}
