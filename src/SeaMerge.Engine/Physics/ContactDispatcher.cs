namespace SeaMerge.Engine;

/// <summary>
/// Delivers the contact and trigger callbacks after a step, to the live components of both sides
/// (the collider's object, and its rigid body's object when that is another). Callbacks may
/// freeze, move, switch off or pool bodies: what that ends is queued and delivered later in the
/// same loop, in order, and a collider switched off or on meanwhile hears no more of what the
/// step saw. Trigger stays follow the queued events.
/// </summary>
internal sealed class ContactDispatcher
{
    readonly Runtime runtime;
    readonly Collision2D collision = new();
    readonly List<Component> targets = new();
    /// <summary>Sides that missed an enter in this delivery, by pair: they miss its exit too.</summary>
    readonly HashSet<(long Pair, bool SideA)> missedEnters = new();
    ContactPair[] stays = new ContactPair[16];
    int[] stayGenerations = new int[16];

    public ContactDispatcher(Runtime runtime) => this.runtime = runtime;

    public void Deliver(ContactLedger ledger)
    {
        var events = ledger.Events;
        int delivered = 0;
        try
        {
            DeliverQueued(events, ref delivered);
            DeliverStays(ledger.TriggerPairs);
            DeliverQueued(events, ref delivered);
        }
        finally
        {
            events.RemoveRange(0, delivered);
            missedEnters.Clear();
        }
    }

    void DeliverQueued(List<ContactEvent> events, ref int delivered)
    {
        // Callbacks may queue more: the count is read again each time round.
        while (delivered < events.Count)
        {
            var e = events[delivered++];
            bool enter = e.Kind is ContactEventKind.CollisionEnter or ContactEventKind.TriggerEnter;
            switch (e.Kind)
            {
                case ContactEventKind.CollisionEnter:
                case ContactEventKind.CollisionExit:
                    if (Hears(e, enter, sideA: true))
                    {
                        collision.Set(e.A, e.B, e.BodyB, e.VelocityB - e.VelocityA, e.PointCount, e.Point0, e.Point1, -e.Normal);
                        SendCollision(e.A, e.BodyA, enter);
                    }
                    if (Hears(e, enter, sideA: false))
                    {
                        collision.Set(e.B, e.A, e.BodyA, e.VelocityA - e.VelocityB, e.PointCount, e.Point0, e.Point1, e.Normal);
                        SendCollision(e.B, e.BodyB, enter);
                    }
                    break;
                default:
                    var kind = enter ? TriggerCall.Enter : TriggerCall.Exit;
                    if (Hears(e, enter, sideA: true))
                        SendTrigger(e.A, e.BodyA, e.B, kind);
                    if (Hears(e, enter, sideA: false))
                        SendTrigger(e.B, e.BodyB, e.A, kind);
                    break;
            }
        }
    }

    /// <summary>
    /// A side hears an event only while it is the collider the step saw (not switched off or on
    /// since, by an earlier callback of this delivery). An enter also needs the other side unchanged:
    /// it names a meeting that one of them has since left, perhaps as another object from a pool.
    /// An exit is news of the other side leaving, whatever became of it, for a side that heard the enter.
    /// </summary>
    bool Hears(in ContactEvent e, bool enter, bool sideA)
    {
        bool sameA = e.A.Activation == e.ActivationA;
        bool sameB = e.B.Activation == e.ActivationB;
        var side = (ContactPair.KeyOf(e.A, e.B), sideA);
        if (!enter)
            return (sideA ? sameA : sameB) && !missedEnters.Contains(side);
        if (sameA && sameB)
            return true;
        missedEnters.Add(side);
        return false;
    }

    void DeliverStays(List<ContactPair> pairs)
    {
        int count = pairs.Count;
        if (stays.Length < count)
        {
            Array.Resize(ref stays, Math.Max(count, stays.Length * 2));
            Array.Resize(ref stayGenerations, stays.Length);
        }
        for (int i = 0; i < count; i++)
        {
            stays[i] = pairs[i];
            stayGenerations[i] = pairs[i].Generation;
        }
        for (int i = 0; i < count; i++)
        {
            var pair = stays[i];
            stays[i] = null!;
            // A pair that parted during an earlier stay callback gets no more.
            if (pair.Generation != stayGenerations[i])
                continue;
            SendTrigger(pair.A, pair.A.Attached, pair.B, TriggerCall.Stay);
            if (pair.Generation == stayGenerations[i])
                SendTrigger(pair.B, pair.B.Attached, pair.A, TriggerCall.Stay);
        }
    }

    void SendCollision(Collider2D self, Rigidbody2D? body, bool enter)
    {
        Gather(self, body);
        foreach (var c in targets)
        {
            if (!c.IsLive)
                continue;
            runtime.CallMeter?.Begin(c, enter ? nameof(Component.OnCollisionEnter2D) : nameof(Component.OnCollisionExit2D));
            try
            {
                if (enter)
                    c.OnCollisionEnter2D(collision);
                else
                    c.OnCollisionExit2D(collision);
            }
            catch (Exception ex)
            {
                runtime.Report(c, ex);
            }
            finally
            {
                runtime.CallMeter?.End();
            }
        }
        targets.Clear();
    }

    void SendTrigger(Collider2D self, Rigidbody2D? body, Collider2D other, TriggerCall call)
    {
        Gather(self, body);
        foreach (var c in targets)
        {
            if (!c.IsLive)
                continue;
            runtime.CallMeter?.Begin(c, call switch
            {
                TriggerCall.Enter => nameof(Component.OnTriggerEnter2D),
                TriggerCall.Stay => nameof(Component.OnTriggerStay2D),
                _ => nameof(Component.OnTriggerExit2D),
            });
            try
            {
                switch (call)
                {
                    case TriggerCall.Enter:
                        c.OnTriggerEnter2D(other);
                        break;
                    case TriggerCall.Stay:
                        c.OnTriggerStay2D(other);
                        break;
                    default:
                        c.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                runtime.Report(c, ex);
            }
            finally
            {
                runtime.CallMeter?.End();
            }
        }
        targets.Clear();
    }

    /// <summary>A copy of the receivers, as callbacks may add or remove components.</summary>
    void Gather(Collider2D self, Rigidbody2D? body)
    {
        targets.Clear();
        AddComponents(self.GameObject);
        if (body is not null && body.GameObject != self.GameObject)
            AddComponents(body.GameObject);
    }

    void AddComponents(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            targets.Add(components[i]);
    }

    enum TriggerCall
    {
        Enter,
        Stay,
        Exit,
    }
}
