using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SeaMerge.Engine;

/// <summary>
/// Listens to the physics library's fixture contacts and keeps them per collider pair: the first
/// touching contact of a pair queues one Enter, the last one to end queues one Exit, however many
/// fixtures (a capsule has three) or manifold points are involved. End reports that repeat are
/// ignored. Ends reported outside the step (a body disabled, removed or changing type) are queued
/// the same way, so nothing is delivered inside the step and nothing is lost.
/// </summary>
internal sealed class ContactLedger
{
    readonly Dictionary<long, ContactPair> pairs = new();
    readonly HashSet<Contact> touching = new();
    readonly Stack<ContactPair> spare = new();

    public ContactLedger()
    {
        Begin = OnBegin;
        End = OnEnd;
    }

    public BeginContactDelegate Begin { get; }

    public EndContactDelegate End { get; }

    /// <summary>Events waiting to be delivered, oldest first.</summary>
    public List<ContactEvent> Events { get; } = new();

    /// <summary>Trigger pairs overlapping now, for the stay callbacks.</summary>
    public List<ContactPair> TriggerPairs { get; } = new();

    bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second)
            return true;
        if (!touching.Add(contact))
            return true;
        bool swapped = first.PhysicsId > second.PhysicsId;
        var a = swapped ? second : first;
        var b = swapped ? first : second;
        long key = ContactPair.KeyOf(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = Rent(a, b, a.IsTrigger || b.IsTrigger);
            pairs.Add(key, pair);
        }
        if (pair.Touching++ > 0)
            return true;
        var e = NewEvent(pair.IsTrigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter, contact, swapped, a, b);
        if (pair.IsTrigger)
        {
            pair.TriggerIndex = TriggerPairs.Count;
            TriggerPairs.Add(pair);
        }
        else
        {
            // The world manifold now, before the solver pushes the bodies apart.
            contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
            e.Normal = swapped ? -normal.ToNumerics() : normal.ToNumerics();
            e.PointCount = contact.Manifold.PointCount;
            e.Point0 = points[0].ToNumerics();
            e.Point1 = points[1].ToNumerics();
        }
        Events.Add(e);
        return true;
    }

    void OnEnd(Contact contact)
    {
        if (!touching.Remove(contact))
            return;
        var first = (Collider2D)contact.FixtureA.Tag;
        var second = (Collider2D)contact.FixtureB.Tag;
        bool swapped = first.PhysicsId > second.PhysicsId;
        var a = swapped ? second : first;
        var b = swapped ? first : second;
        long key = ContactPair.KeyOf(a, b);
        if (!pairs.TryGetValue(key, out var pair) || --pair.Touching > 0)
            return;
        pairs.Remove(key);
        if (pair.IsTrigger)
            RemoveTriggerPair(pair);
        Events.Add(NewEvent(pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit, contact, swapped, a, b));
        pair.Generation++;
        pair.A = pair.B = null!;
        spare.Push(pair);
    }

    static ContactEvent NewEvent(ContactEventKind kind, Contact contact, bool swapped, Collider2D a, Collider2D b)
    {
        var velocityA = contact.FixtureA.Body.LinearVelocity.ToNumerics();
        var velocityB = contact.FixtureB.Body.LinearVelocity.ToNumerics();
        return new ContactEvent
        {
            Kind = kind,
            A = a,
            B = b,
            ActivationA = a.Activation,
            ActivationB = b.Activation,
            BodyA = a.Attached,
            BodyB = b.Attached,
            VelocityA = swapped ? velocityB : velocityA,
            VelocityB = swapped ? velocityA : velocityB,
        };
    }

    ContactPair Rent(Collider2D a, Collider2D b, bool trigger)
    {
        var pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
        pair.A = a;
        pair.B = b;
        pair.IsTrigger = trigger;
        pair.Touching = 0;
        pair.TriggerIndex = -1;
        return pair;
    }

    void RemoveTriggerPair(ContactPair pair)
    {
        var list = TriggerPairs;
        int last = list.Count - 1;
        var moved = list[last];
        list[pair.TriggerIndex] = moved;
        moved.TriggerIndex = pair.TriggerIndex;
        list.RemoveAt(last);
        pair.TriggerIndex = -1;
    }
}
