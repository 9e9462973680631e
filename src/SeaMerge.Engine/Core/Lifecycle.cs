/*
 * Turns changes in a component's enabled flag, its object's activity and destroy requests into the
 * matching hook calls. Sync is the centre: it compares what a component should be with IsLive and
 * runs Awake, OnEnable or OnDisable to close the gap. A newly live component waits in the start
 * queue until RunStarts calls Start, and only then joins the update lists that Walk goes through.
 * Destroy requests are only noted until FlushDestroys carries them out. State flags are set before
 * their hook runs, because hooks can call back into this code.
 */
namespace SeaMerge.Engine;

/// <summary>
/// Drives every component through its lifecycle and keeps the lists of those that want
/// per-frame and per-step calls.
/// </summary>
internal sealed class Lifecycle
{
    readonly Runtime runtime;
    readonly List<Component> pendingConstruction = new();
    /// <summary>
    /// Can hold a component twice if it is switched off and on before its Start; the Started flag
    /// makes RunStarts skip the second entry.
    /// </summary>
    readonly List<Component> startQueue = new();
    readonly HoleList<Component> updates = new();
    readonly HoleList<Component> fixedUpdates = new();
    readonly HoleList<Component> lateUpdates = new();
    readonly List<GameObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    int constructionDepth;

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// While a construction is open, new components wait: their Awake and OnEnable run when the
    /// outermost construction ends, so a builder can wire fields before any of them wakes up.
    /// </summary>
    public Construction BeginConstruction()
    {
        constructionDepth++;
        return new Construction(this);
    }

    internal void EndConstruction()
    {
        // With two constructions open, the first to end takes the depth from 2 to 1 and wakes
        // nothing.
        if (--constructionDepth > 0)
            return;
        // Components woken here may build more; those land in the list and are woken too.
        for (int i = 0; i < pendingConstruction.Count; i++)
            pendingConstruction[i].PendingConstruction = false;
        // The pending flags are all down before the first Sync, because one component's Awake can
        // switch another and Sync ignores those still pending.
        for (int i = 0; i < pendingConstruction.Count; i++)
            Sync(pendingConstruction[i]);
        pendingConstruction.Clear();
    }

    public void Added(Component component)
    {
        if (constructionDepth > 0)
        {
            component.PendingConstruction = true;
            pendingConstruction.Add(component);
        }
        else
        {
            Sync(component);
        }
    }

    /// <summary>Brings a component's state in line with its object and its enabled flag.</summary>
    public void Sync(Component c)
    {
        if (c.Destroyed || c.PendingConstruction)
            return;
        var go = c.GameObject;
        if (go.ActiveInHierarchy && !c.Awoken && !Doomed(c))
        {
            // Set before the call, so an Awake that changes Enabled and re-enters Sync cannot run
            // Awake again.
            c.Awoken = true;
            runtime.Guard(c, static x => x.Awake(), nameof(Component.Awake));
        }
        // An object already asked to be destroyed (a duplicate, say) is not started up any further.
        bool shouldLive = c.Awoken && go.ActiveInHierarchy && c.Enabled && !Doomed(c) && !c.Destroyed;
        if (shouldLive && !c.IsLive)
        {
            c.IsLive = true;
            runtime.Guard(c, static x => x.OnEnable(), nameof(Component.OnEnable));
            // OnEnable may have switched its own component off; the nested Sync has then already
            // run OnDisable, and nothing may be listed.
            if (c.IsLive)
            {
                if (c.Started)
                    Register(c);
                else
                    startQueue.Add(c);
            }
        }
        else if (!shouldLive && c.IsLive)
        {
            c.IsLive = false;
            Unregister(c);
            runtime.Guard(c, static x => x.OnDisable(), nameof(Component.OnDisable));
        }
    }

    /// <summary>
    /// A destroy request alone does not take a live component down; it bars waking and makes the
    /// next Sync disable it.
    /// </summary>
    static bool Doomed(Component c) => c.DestroyRequested || c.GameObject.DestroyRequested;

    void Register(Component c)
    {
        if (c.Hooks.Update)
            updates.Add(c);
        if (c.Hooks.FixedUpdate)
            fixedUpdates.Add(c);
        if (c.Hooks.LateUpdate)
            lateUpdates.Add(c);
    }

    void Unregister(Component c)
    {
        if (!c.Started)
            return;
        if (c.Hooks.Update)
            updates.Remove(c);
        if (c.Hooks.FixedUpdate)
            fixedUpdates.Remove(c);
        if (c.Hooks.LateUpdate)
            lateUpdates.Remove(c);
    }

    public void RunStarts()
    {
        // The count is read again on each turn, so components that a Start brings to life are
        // started in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // A component switched off while waiting loses its entry here; Sync queues it again
            // when it is next enabled.
            if (!c.IsLive || c.Started || Doomed(c))
                continue;
            c.Started = true;
            runtime.Guard(c, static x => x.Start(), nameof(Component.Start));
            if (c.IsLive)
                Register(c);
        }
        startQueue.Clear();
    }

    public void RunFixedUpdates() => Walk(fixedUpdates, static c => c.FixedUpdate(), nameof(Component.FixedUpdate));

    public void RunUpdates() => Walk(updates, static c => c.Update(), nameof(Component.Update));

    public void RunLateUpdates() => Walk(lateUpdates, static c => c.LateUpdate(), nameof(Component.LateUpdate));

    void Walk(HoleList<Component> list, Action<Component> call, string name)
    {
        list.BeginWalk();
        try
        {
            // The count is fixed up front: with 5 entries, a component registered during the walk
            // lands at index 5 and waits for the next walk. Removals leave null, so the indexes
            // hold.
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                var c = list[i];
                if (c is not null && c.IsLive)
                    runtime.Guard(c, call, name);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    public void ObjectDeactivated(GameObject go) => runtime.Sequencer.StopAllOn(go);

    public void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyRequested)
            return;
        go.DestroyRequested = true;
        destroyObjects.Add(go);
    }

    public void RequestDestroy(Component c)
    {
        if (c.Destroyed || c.DestroyRequested)
            return;
        c.DestroyRequested = true;
        destroyComponents.Add(c);
    }

    /// <summary>Carries out the destroys asked for during the frame.</summary>
    public void FlushDestroys()
    {
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            // Copied and cleared first, since OnDisable and OnDestroy can request more destroys;
            // the outer loop repeats until none are left.
            var objects = destroyObjects.ToArray();
            var comps = destroyComponents.ToArray();
            destroyObjects.Clear();
            destroyComponents.Clear();
            foreach (var c in comps)
                DestroyNow(c);
            foreach (var go in objects)
                DestroyNow(go);
        }
    }

    public void DestroyNow(Component c)
    {
        if (c.Destroyed)
            return;
        c.DestroyRequested = true;
        // With the request flag set, Sync runs OnDisable on a live component; Release then finds
        // it no longer live and does not repeat the hook.
        Sync(c);
        Release(c);
        c.GameObject.RemoveComponent(c);
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        go.IsDestroyed = true;
        go.RefreshActivation();
        ReleaseTree(go);
        if (go.Transform.Parent is null)
            go.Scene?.RemoveRoot(go);
        else
            go.Transform.AttachTo(null, worldPositionStays: false);
        go.Scene = null;
    }

    void ReleaseTree(GameObject go)
    {
        go.IsDestroyed = true;
        // Children are released before the object's own components, over copies because hooks may
        // change either collection.
        foreach (var child in go.Transform.Children.ToArray())
            ReleaseTree(child.GameObject);
        foreach (var c in go.Components.ToArray())
            Release(c);
    }

    void Release(Component c)
    {
        if (c.Destroyed)
            return;
        if (c.IsLive)
        {
            c.IsLive = false;
            Unregister(c);
            runtime.Guard(c, static x => x.OnDisable(), nameof(Component.OnDisable));
        }
        // Set after OnDisable, so the cancel below also catches actions scheduled there, and
        // before OnDestroy, from which Invoker accepts no more.
        c.Destroyed = true;
        runtime.Invoker.Cancel(c, null);
        runtime.Sequencer.StopAll(c);
        if (c.Awoken)
            runtime.Guard(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
    }

    /// <summary>
    /// Dispose lowers the depth each time it is called, so each construction must be disposed
    /// exactly once.
    /// </summary>
    internal readonly struct Construction : IDisposable
    {
        readonly Lifecycle owner;

        public Construction(Lifecycle owner) => this.owner = owner;

        public void Dispose() => owner.EndConstruction();
    }
}
