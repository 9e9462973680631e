using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SeaMerge.Engine;

/// <summary>
/// Puts its object under 2D physics. The colliders on the object and below it become the body's
/// shapes. Code that moves the transform teleports the body before the next step; after each step
/// the body's pose is written back to the transform. Switching the object or the component off
/// takes the body out of the simulation until it is switched on again.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D bodyType;
    float gravityScale = 1;
    float linearDrag;
    float angularDrag = 0.05f;
    bool freezeRotation;
    PhysicsMaterial2D? sharedMaterial;
    Vector2 velocity;
    float angularVelocity;
    bool claimedColliders;
    TransformWatch watch;
    Vector2 writtenPosition;
    float writtenRotation;
    AVector2 bodyPosition;
    float bodyAngle;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown body type.");
            if (bodyType == value)
                return;
            bodyType = value;
            // Contacts of the body end here and start again (where they still can) a step or two later.
            if (Body is not null)
                Body.BodyType = ToAether(value);
            WakeUp();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 makes it hang where it is. A change wakes a sleeping body, which would otherwise hang on.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            PhysicsMath.RequireFinite(value, nameof(GravityScale));
            if (gravityScale == value)
                return;
            gravityScale = value;
            if (Body is not null)
                Body.IgnoreGravity = value != 1;
            WakeUp();
        }
    }

    /// <summary>Slows the body's motion, per second.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            PhysicsMath.RequireNonNegative(value, nameof(LinearDrag));
            linearDrag = value;
            if (Body is not null)
                Body.LinearDamping = value;
        }
    }

    /// <summary>Slows the body's spin, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            PhysicsMath.RequireNonNegative(value, nameof(AngularDrag));
            angularDrag = value;
            if (Body is not null)
                Body.AngularDamping = value;
        }
    }

    /// <summary>World units per second. A static body has none.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            PhysicsMath.RequireFinite(value, nameof(Velocity));
            velocity = bodyType == RigidbodyType2D.Static ? Vector2.Zero : value;
            if (Body is not null)
                Body.LinearVelocity = velocity.ToAether();
            if (velocity != Vector2.Zero)
                WakeUp();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity * PhysicsMath.RadToDeg;
        set
        {
            PhysicsMath.RequireFinite(value, nameof(AngularVelocity));
            angularVelocity = bodyType == RigidbodyType2D.Static ? 0 : value;
            if (Body is not null)
                Body.AngularVelocity = angularVelocity * PhysicsMath.DegToRad;
            if (angularVelocity != 0)
                WakeUp();
        }
    }

    /// <summary>The mass of the body's shapes (area × density 1); a dynamic body without shapes weighs 1.</summary>
    public float Mass
    {
        get
        {
            if (Body is null)
                return 0;
            if (Body.BodyType == AetherBodyType.Dynamic)
                return Body.Mass;
            float mass = 0;
            foreach (var fixture in Body.FixtureList)
                mass += fixture.Shape.MassData.Mass;
            return mass;
        }
    }

    /// <summary>The material of this body's colliders that have none of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            var physics = Runtime.Current.Physics;
            foreach (var collider in Colliders)
                physics.ApplyMaterial(collider);
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is not null)
                Body.FixedRotation = value;
        }
    }

    /// <summary>False while the body sleeps (at rest), is static or is out of the simulation.</summary>
    public bool IsAwake => IsLive && bodyType != RigidbodyType2D.Static && Body is { Enabled: true, Awake: true };

    /// <summary>Only a body in the simulation wakes; one switched on later wakes then.</summary>
    public void WakeUp()
    {
        if (IsLive && bodyType != RigidbodyType2D.Static && Body is not null)
            Body.Awake = true;
    }

    /// <summary>A force at the centre of mass for the next step, in mass × units / s².</summary>
    public void AddForce(Vector2 force)
    {
        PhysicsMath.RequireFinite(force, nameof(force));
        if (IsLive && Body is not null)
            Body.ApplyForce(force.ToAether(), Body.WorldCenter);
    }

    /// <summary>An instant change of momentum at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        PhysicsMath.RequireFinite(impulse, nameof(impulse));
        if (IsLive && Body is not null)
            Body.ApplyLinearImpulse(impulse.ToAether());
    }

    // ---- the physics world's side -----------------------------------------------------------

    internal Body? Body;

    /// <summary>The live colliders whose fixtures sit on this body.</summary>
    internal readonly List<Collider2D> Colliders = new();

    internal int ListIndex = -1;

    protected internal override void OnEnable() => Runtime.Current.Physics.AddRigidbody(this);

    protected internal override void OnDisable() => Runtime.Current.Physics.RemoveRigidbody(this);

    protected internal override void OnDestroy() => Runtime.Current.Physics.DestroyRigidbody(this);

    /// <summary>The body, made on first need (a collider may ask before this component wakes) and kept out of the simulation until it does.</summary>
    internal Body EnsureBody(PhysicsWorld physics)
    {
        if (Body is not null)
            return Body;
        var p = Transform.Position;
        var body = physics.World.CreateBody(new AVector2(p.X, p.Y), Transform.Rotation * PhysicsMath.DegToRad, ToAether(bodyType));
        body.Tag = this;
        body.Enabled = false;
        body.IgnoreGravity = gravityScale != 1;
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * PhysicsMath.DegToRad;
        Body = body;
        return body;
    }

    /// <summary>True the first time: the colliders below may still sit on other bodies.</summary>
    internal bool TakeColliderClaim()
    {
        bool first = !claimedColliders;
        claimedColliders = true;
        return first;
    }

    /// <summary>Moves the body to where the transform is, and its colliders to its scale (which may have changed while it was off).</summary>
    internal void SnapToTransform(PhysicsWorld physics)
    {
        watch.Look(Transform);
        var p = Transform.Position;
        Teleport(new Vector2(p.X, p.Y), Transform.Rotation);
        RefitColliders(physics);
    }

    /// <summary>
    /// Before a step: a transform moved by code (or under a moved parent) teleports the body; a
    /// gravity scale other than 1 adds its gravity. Sleeping bodies are left asleep.
    /// </summary>
    internal void SyncBeforeStep(PhysicsWorld physics, Vector2 gravityStep)
    {
        if (watch.Changed)
            FollowTransform(physics);
        if (bodyType != RigidbodyType2D.Dynamic || gravityScale == 1 || gravityScale == 0)
            return;
        var body = Body!;
        // The world's gravity is off for this body: the same velocity change as a force of mass × gravity × scale.
        if (body.Awake)
            body.LinearVelocity += (gravityStep * gravityScale).ToAether();
    }

    void FollowTransform(PhysicsWorld physics)
    {
        var t = watch.Transform;
        watch.Look(t);
        var p = t.Position;
        var position = new Vector2(p.X, p.Y);
        float rotation = t.Rotation;
        // A change of scale alone is no move.
        if (Vector2.DistanceSquared(position, writtenPosition) > 1e-12f || MathF.Abs(rotation - writtenRotation) > 1e-5f)
            Teleport(position, rotation);
        RefitColliders(physics);
    }

    /// <summary>Colliders on this very object are watched through this body's transform.</summary>
    void RefitColliders(PhysicsWorld physics)
    {
        foreach (var collider in Colliders)
        {
            if (collider.SharesBodyTransform)
                collider.Refit(physics);
        }
    }

    /// <summary>After a step: the body's pose goes back to the transform (not counted as a move by code).</summary>
    internal void WriteBack()
    {
        if (bodyType == RigidbodyType2D.Static)
            return;
        var body = Body!;
        var position = body.Position;
        float angle = body.Rotation;
        if (position == bodyPosition && angle == bodyAngle)
            return;
        bodyPosition = position;
        bodyAngle = angle;
        writtenPosition = position.ToNumerics();
        writtenRotation = angle * PhysicsMath.RadToDeg;
        Transform.SetWorldPose(writtenPosition, writtenRotation);
    }

    void Teleport(Vector2 position, float rotation)
    {
        var body = Body!;
        var target = position.ToAether();
        body.SetTransform(ref target, rotation * PhysicsMath.DegToRad);
        if (bodyType != RigidbodyType2D.Static)
            body.Awake = true;
        writtenPosition = position;
        writtenRotation = rotation;
        bodyPosition = body.Position;
        bodyAngle = body.Rotation;
    }

    static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
