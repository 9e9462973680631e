using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SeaMerge.Engine;

/// <summary>
/// A collision shape on a scene object. Its fixtures join the body of the nearest rigid body on its
/// object or above it; without one it gets a body of its own that follows its transform. Enabling
/// and disabling the component adds and removes the shape; it scales with the object's lossy scale.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Beyond this a moved body is teleported instead of swept there in one step.</summary>
    const float SweepLimit = 1.5f;
    const float SweepTurnLimit = 1f;

    bool isTrigger;
    Vector2 offset;
    PhysicsMaterial2D? sharedMaterial;
    Action<GameObject>? layerHandler;
    TransformWatch watch;
    bool sweeping;

    private protected Collider2D()
    {
    }

    /// <summary>A trigger reports overlaps (OnTrigger…) instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            if (IsLive)
                Physics.Rebuild(this);
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            PhysicsMath.RequireFinite(value, nameof(Offset));
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>This collider's material; without one it uses its rigid body's, else the default.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            if (IsLive)
                Physics.ApplyMaterial(this);
        }
    }

    /// <summary>The rigid body on this object or the nearest one above it.</summary>
    public Rigidbody2D? AttachedRigidbody => IsLive ? Attached : GetComponentInParent<Rigidbody2D>();

    /// <summary>The world box around the shape; empty at the object's position when the collider is off.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Body is null || Fixtures.Count == 0)
            {
                var p = Transform.Position;
                return new Bounds(new Vector2(p.X, p.Y), Vector2.Zero);
            }
            Body.GetTransform(out var xf);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var fixture in Fixtures)
            {
                var shape = fixture.Shape;
                // Polygons and edges carry a collision skin; the bounds show the shape itself.
                float skin = shape.ShapeType == ShapeType.Circle ? 0 : shape.Radius;
                for (int child = 0; child < shape.ChildCount; child++)
                {
                    shape.ComputeAABB(out AABB box, ref xf, child);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics() + new Vector2(skin));
                    max = Vector2.Max(max, box.UpperBound.ToNumerics() - new Vector2(skin));
                }
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a world point lies inside the shape (edges contain no points).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (Body is not { Enabled: true })
            return false;
        var p = point.ToAether();
        foreach (var fixture in Fixtures)
        {
            if (fixture.TestPoint(ref p))
                return true;
        }
        return false;
    }

    // ---- the physics world's side -----------------------------------------------------------

    /// <summary>Orders the two sides of a contact pair; given when the collider is first switched on.</summary>
    internal int PhysicsId;

    /// <summary>Changes each time the collider is switched on or off, so an event made for one activation is not heard by the next (a pooled object handed out again is someone else).</summary>
    internal int Activation;

    internal readonly List<Fixture> Fixtures = new(3);

    /// <summary>The fixtures the last detach took off, put back by the next attach when the shapes still fit (pooled objects switch on and off all the time).</summary>
    internal readonly List<Fixture> SpareFixtures = new(3);

    /// <summary>The body holding the fixtures while the collider is live.</summary>
    internal Body? Body;

    /// <summary>The collider's own body, while no rigid body is above it.</summary>
    internal Body? OwnBody;

    internal Rigidbody2D? Attached;

    internal Transform BodyTransform = null!;

    internal ShapeFrame Frame;

    internal PhysicsMaterial2D? AppliedMaterial;

    internal int AppliedMaterialVersion;

    /// <summary>Position in the world's list of live colliders.</summary>
    internal int ListIndex = -1;

    /// <summary>Position in the world's list of colliders it watches itself, or -1.</summary>
    internal int WatchIndex = -1;

    /// <summary>On its rigid body's own object: that body's watch covers its transform too.</summary>
    internal bool SharesBodyTransform => Attached is not null && BodyTransform == watch.Transform;

    internal PhysicsMaterial2D EffectiveMaterial => sharedMaterial ?? Attached?.SharedMaterial ?? PhysicsMaterial2D.Default;

    static PhysicsWorld Physics => Runtime.Current.Physics;

    /// <summary>Writes the collider's primitives, in its body's frame, for the given placement.</summary>
    internal abstract void Describe(in ShapeFrame frame, ShapeList shapes);

    /// <summary>Size, offset or kind of the shape changed: live colliders reshape at once.</summary>
    private protected void ShapeChanged()
    {
        if (IsLive)
            Physics.Builder.Reshape(this);
    }

    protected internal sealed override void OnEnable()
    {
        Activation++;
        Physics.AddCollider(this);
        // Captures nothing but this: a captured local would make a closure at every switch-on.
        layerHandler ??= _ => Physics.ApplyFilter(this);
        GameObject.LayerChanged += layerHandler;
    }

    protected internal sealed override void OnDisable()
    {
        // Before the fixtures go: the exits that their removal makes belong to the switched-off collider.
        Activation++;
        GameObject.LayerChanged -= layerHandler;
        Physics.RemoveCollider(this);
    }

    protected internal sealed override void OnDestroy() => Physics.DestroyCollider(this);

    /// <summary>Puts the fixtures on the nearest rigid body's body, or on the collider's own body.</summary>
    internal void Attach(PhysicsWorld physics)
    {
        var rigidbody = GetComponentInParent<Rigidbody2D>();
        if (rigidbody is not null)
        {
            if (OwnBody is not null)
            {
                physics.World.Remove(OwnBody);
                OwnBody = null;
            }
            Attached = rigidbody;
            rigidbody.Colliders.Add(this);
            Body = rigidbody.EnsureBody(physics);
            BodyTransform = rigidbody.Transform;
        }
        else
        {
            var p = Transform.Position;
            var position = new AVector2(p.X, p.Y);
            float angle = Transform.Rotation * PhysicsMath.DegToRad;
            if (OwnBody is null)
            {
                OwnBody = physics.World.CreateBody(position, angle, BodyType.Kinematic);
                OwnBody.Tag = this;
            }
            else
            {
                OwnBody.SetTransform(ref position, angle);
            }
            OwnBody.Enabled = true;
            OwnBody.Awake = true;
            Body = OwnBody;
            BodyTransform = Transform;
        }
        watch.Look(Transform);
        if (!SharesBodyTransform)
            physics.Watch(this);
        Frame = ShapeFrame.Between(Transform, BodyTransform);
        physics.Builder.Build(this);
    }

    /// <summary>Takes the fixtures off their body; contacts they had end here.</summary>
    internal void Detach(PhysicsWorld physics)
    {
        physics.Unwatch(this);
        SpareFixtures.Clear();
        SpareFixtures.AddRange(Fixtures);
        RemoveFixtures();
        if (Attached is not null)
        {
            Attached.Colliders.Remove(this);
            Attached = null;
        }
        if (OwnBody is not null)
        {
            StopSweeping();
            OwnBody.Enabled = false;
        }
        Body = null;
    }

    internal void RemoveFixtures()
    {
        foreach (var fixture in Fixtures)
            Body!.Remove(fixture);
        Fixtures.Clear();
    }

    /// <summary>
    /// Before a step, for a collider not on its rigid body's object: follows code that moved,
    /// scaled or re-parented the object (or an ancestor). An own body is swept to its new pose with
    /// the velocity that gets it there in one step, so it pushes dynamic bodies instead of jumping
    /// into them. False when the change put the collider under another rigid body (or under none):
    /// the caller re-attaches it.
    /// </summary>
    internal bool SyncBeforeStep(PhysicsWorld physics, float dt)
    {
        if (!watch.Changed)
        {
            if (sweeping)
                StopSweeping();
            return true;
        }
        if (GetComponentInParent<Rigidbody2D>() != Attached)
            return false;
        watch.Look(watch.Transform);
        Refit(physics);
        if (OwnBody is not null)
            FollowTransform(dt);
        return true;
    }

    /// <summary>Reshapes the fixtures if the collider's placement on its body or its scale changed.</summary>
    internal void Refit(PhysicsWorld physics)
    {
        var frame = ShapeFrame.Between(watch.Transform, BodyTransform);
        if (frame == Frame)
            return;
        Frame = frame;
        physics.Builder.Reshape(this);
    }

    void FollowTransform(float dt)
    {
        var body = OwnBody!;
        var t = watch.Transform;
        var p = t.Position;
        var target = new Vector2(p.X, p.Y);
        float angle = t.Rotation * PhysicsMath.DegToRad;
        var move = target - body.Position.ToNumerics();
        float turn = angle - body.Rotation;
        if (move == Vector2.Zero && turn == 0)
        {
            if (sweeping)
                StopSweeping();
            return;
        }
        if (move.Length() > SweepLimit || MathF.Abs(turn) > SweepTurnLimit)
        {
            StopSweeping();
            var position = target.ToAether();
            body.SetTransform(ref position, angle);
            body.Awake = true;
            return;
        }
        body.LinearVelocity = (move / dt).ToAether();
        body.AngularVelocity = turn / dt;
        sweeping = true;
    }

    void StopSweeping()
    {
        sweeping = false;
        OwnBody!.LinearVelocity = AVector2.Zero;
        OwnBody.AngularVelocity = 0;
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
