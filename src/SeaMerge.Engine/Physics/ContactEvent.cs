using System.Numerics;

namespace SeaMerge.Engine;

internal enum ContactEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}

/// <summary>A pair of colliders starting or stopping to touch, recorded when the physics saw it and delivered after the step.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;

    /// <summary>The side with the lower physics id.</summary>
    public Collider2D A;

    public Collider2D B;

    /// <summary>The activations of A and B when the event was made.</summary>
    public int ActivationA;

    public int ActivationB;

    /// <summary>The rigid bodies the colliders belonged to at the time (a disabled collider has none any more).</summary>
    public Rigidbody2D? BodyA;

    public Rigidbody2D? BodyB;

    public Vector2 VelocityA;

    public Vector2 VelocityB;

    /// <summary>From A towards B.</summary>
    public Vector2 Normal;

    public int PointCount;

    public Vector2 Point0;

    public Vector2 Point1;
}
