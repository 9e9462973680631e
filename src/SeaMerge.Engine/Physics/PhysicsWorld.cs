using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace SeaMerge.Engine;

/// <summary>
/// The 2D physics of one runtime, over the physics library's world. Each fixed step: follow
/// transforms moved by code (teleport bodies, reshape scaled colliders, sweep moved colliders
/// without a rigid body), apply gravity scales, step the world, write body poses back to the
/// transforms, then deliver that step's contact and trigger callbacks.
/// </summary>
internal sealed class PhysicsWorld
{
    readonly List<Rigidbody2D> rigidbodies = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Collider2D> watchedColliders = new();
    readonly List<Collider2D> reattaching = new();
    readonly ContactLedger ledger = new();
    readonly ContactDispatcher dispatcher;
    Vector2 gravity = new(0, -9.81f);
    int materialStamp;
    int nextColliderId;

    public PhysicsWorld(Runtime runtime)
    {
        World = NewWorld();
        Builder = new FixtureBuilder(this);
        Queries = new PhysicsQueries(this);
        dispatcher = new ContactDispatcher(runtime);
    }

    /// <summary>The physics library's world, for benchmarks and tests that compare against it.</summary>
    internal World World { get; private set; }

    World NewWorld()
    {
        var world = new World(gravity.ToAether());
        world.ContactManager.BeginContact = ledger.Begin;
        world.ContactManager.EndContact = ledger.End;
        return world;
    }

    /// <summary>
    /// A new library world when no body is left in the old one: the library hands out the slots of
    /// removed bodies again in an order their history sets, and that order decides the order of
    /// contacts; a fresh world makes a scene play the same however many scenes came before it.
    /// </summary>
    public void RenewIfEmpty()
    {
        if (rigidbodies.Count > 0 || colliders.Count > 0 || World.BodyList.Count > 0)
            return;
        World = NewWorld();
    }

    internal FixtureBuilder Builder { get; }

    internal PhysicsQueries Queries { get; }

    internal LayerMatrix Layers { get; } = new();

    /// <summary>Measures the physics library's step when set (benchmarks only).</summary>
    internal WorldStepMeter? Meter { get; set; }

    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            PhysicsMath.RequireFinite(value, nameof(Gravity));
            gravity = value;
            World.Gravity = value.ToAether();
        }
    }

    public bool QueriesHitTriggers { get; set; }

    public void Step(float dt)
    {
        if (!(dt > 0) || float.IsPositiveInfinity(dt))
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A physics step needs a positive duration.");
        if (materialStamp != PhysicsMaterial2D.ChangeStamp)
        {
            materialStamp = PhysicsMaterial2D.ChangeStamp;
            foreach (var collider in colliders)
                ApplyMaterial(collider);
        }
        // The loops leave the lists alone (re-parented colliders move afterwards): spans are safe and lean.
        var gravityStep = gravity * dt;
        foreach (var rigidbody in CollectionsMarshal.AsSpan(rigidbodies))
            rigidbody.SyncBeforeStep(this, gravityStep);
        foreach (var collider in CollectionsMarshal.AsSpan(watchedColliders))
        {
            if (!collider.SyncBeforeStep(this, dt))
                reattaching.Add(collider);
        }
        foreach (var collider in reattaching)
            Reattach(collider);
        reattaching.Clear();
        Meter?.Begin();
        World.Step(dt);
        Meter?.End();
        foreach (var rigidbody in CollectionsMarshal.AsSpan(rigidbodies))
            rigidbody.WriteBack();
        dispatcher.Deliver(ledger);
    }

    // ---- rigid bodies --------------------------------------------------------------------------

    public void AddRigidbody(Rigidbody2D rigidbody)
    {
        var body = rigidbody.EnsureBody(this);
        rigidbody.SnapToTransform(this);
        body.Enabled = true;
        if (body.BodyType != BodyType.Static)
            body.Awake = true;
        Add(rigidbodies, rigidbody, ref rigidbody.ListIndex);
        if (rigidbody.TakeColliderClaim())
            ClaimColliders(rigidbody);
    }

    public void RemoveRigidbody(Rigidbody2D rigidbody)
    {
        Remove(rigidbodies, ref rigidbody.ListIndex, static r => ref r.ListIndex);
        if (rigidbody.Body is not null)
            rigidbody.Body.Enabled = false;
    }

    public void DestroyRigidbody(Rigidbody2D rigidbody)
    {
        if (rigidbody.Body is null)
            return;
        // Colliders that stay go to the next rigid body up, or to bodies of their own.
        foreach (var collider in rigidbody.Colliders.ToArray())
            Reattach(collider);
        World.Remove(rigidbody.Body);
        rigidbody.Body = null;
    }

    /// <summary>A rigid body appearing above live colliders takes them over from their old bodies.</summary>
    void ClaimColliders(Rigidbody2D rigidbody)
    {
        foreach (var collider in rigidbody.GameObject.GetComponentsInChildren<Collider2D>())
        {
            if (collider.IsLive && collider.Attached != rigidbody && collider.GetComponentInParent<Rigidbody2D>() == rigidbody)
                Reattach(collider);
        }
    }

    // ---- colliders ------------------------------------------------------------------------------

    public void AddCollider(Collider2D collider)
    {
        if (collider.PhysicsId == 0)
            collider.PhysicsId = ++nextColliderId;
        collider.Attach(this);
        Add(colliders, collider, ref collider.ListIndex);
    }

    public void RemoveCollider(Collider2D collider)
    {
        Remove(colliders, ref collider.ListIndex, static c => ref c.ListIndex);
        collider.Detach(this);
    }

    void Reattach(Collider2D collider)
    {
        collider.Detach(this);
        collider.Attach(this);
    }

    /// <summary>The collider watches its own transform each step (it is not on its rigid body's object).</summary>
    public void Watch(Collider2D collider) => Add(watchedColliders, collider, ref collider.WatchIndex);

    public void Unwatch(Collider2D collider) => Remove(watchedColliders, ref collider.WatchIndex, static c => ref c.WatchIndex);

    public void DestroyCollider(Collider2D collider)
    {
        if (collider.OwnBody is null)
            return;
        World.Remove(collider.OwnBody);
        collider.OwnBody = null;
    }

    /// <summary>Makes the fixtures afresh (a trigger became solid, or the other way round).</summary>
    public void Rebuild(Collider2D collider)
    {
        collider.RemoveFixtures();
        Builder.Build(collider);
    }

    /// <summary>Layer and layer matrix into the fixtures' collision filter.</summary>
    public void ApplyFilter(Collider2D collider)
    {
        int layer = collider.GameObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)Layers.MaskOf(layer);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = mask;
        }
    }

    public void SetLayerCollision(int a, int b, bool ignore)
    {
        if (!Layers.Set(a, b, ignore))
            return;
        foreach (var collider in colliders)
        {
            int layer = collider.GameObject.Layer;
            if (layer == a || layer == b)
                ApplyFilter(collider);
        }
    }

    /// <summary>
    /// Writes the collider's material into its fixtures when it changed, and into the contacts they
    /// already have (which otherwise keep the values they started with).
    /// </summary>
    public void ApplyMaterial(Collider2D collider, bool force = false)
    {
        var material = collider.EffectiveMaterial;
        if (!force && material == collider.AppliedMaterial && material.Version == collider.AppliedMaterialVersion)
            return;
        collider.AppliedMaterial = material;
        collider.AppliedMaterialVersion = material.Version;
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Friction = material.Friction;
            fixture.Restitution = material.Bounciness;
        }
        for (var edge = collider.Body?.ContactList; edge is not null; edge = edge.Next)
        {
            Contact contact = edge.Contact;
            if (contact.FixtureA.Tag == collider || contact.FixtureB.Tag == collider)
            {
                contact.ResetFriction();
                contact.ResetRestitution();
            }
        }
    }

    // ---- lists with O(1) removal (order changes, but the same calls give the same order) -------

    delegate ref int IndexOf<T>(T item);

    static void Add<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0)
            return;
        index = list.Count;
        list.Add(item);
    }

    static void Remove<T>(List<T> list, ref int index, IndexOf<T> indexOf)
    {
        if (index < 0)
            return;
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        indexOf(moved) = index;
        list.RemoveAt(last);
        index = -1;
    }
}
