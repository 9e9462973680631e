using System.Collections.Concurrent;
using System.Reflection;

namespace SeaMerge.Engine;

/// <summary>
/// Named delayed actions per component. Scheduling a name again adds another action; cancelling a
/// name removes every pending one of that name on that component. Pending actions survive their
/// object being switched off and end only when the component is destroyed.
/// </summary>
internal sealed class Invoker
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component>> Methods = new();

    readonly Runtime runtime;
    // Ordered by due time, then by scheduling order; the earliest sits at the end.
    readonly List<Entry> pending = new();
    readonly List<Entry> due = new();
    readonly Stack<Entry> spare = new();
    int dueCursor;
    long nextSequence;

    public Invoker(Runtime runtime) => this.runtime = runtime;

    public int PendingCount => pending.Count;

    public void Schedule(Component owner, string name, float delay, Action? action)
    {
        // Release marks a component destroyed before it cancels its actions, so a call from
        // OnDestroy cannot leave a new entry behind.
        if (owner.Destroyed)
            return;
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = name;
        entry.Due = runtime.Clock.CurrentTime + Math.Max(0, delay);
        entry.Sequence = nextSequence++;
        entry.Action = action;
        entry.Method = action is null ? ResolveMethod(owner.GetType(), name) : null;
        entry.Cancelled = false;
        // The sequence number makes each entry unique, so the search normally misses and ~index is
        // the insertion point. With due times [3.0, 1.0], an entry due at 2.0 goes in at index 1.
        int index = pending.BinarySearch(entry, EntryOrder.Instance);
        pending.Insert(index < 0 ? ~index : index, entry);
    }

    public void Cancel(Component owner, string? name)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var e = pending[i];
            if (Matches(e, owner, name))
            {
                pending.RemoveAt(i);
                Recycle(e);
            }
        }
        // Entries in due are only flagged, because RunDue is walking that list by index and
        // recycles them itself. The action now running is already behind dueCursor, so cancelling
        // its own name does not touch it.
        for (int i = dueCursor; i < due.Count; i++)
        {
            if (Matches(due[i], owner, name))
                due[i].Cancelled = true;
        }
    }

    public bool IsPending(Component owner, string name)
    {
        foreach (var e in pending)
        {
            if (Matches(e, owner, name))
                return true;
        }
        for (int i = dueCursor; i < due.Count; i++)
        {
            if (!due[i].Cancelled && Matches(due[i], owner, name))
                return true;
        }
        return false;
    }

    /// <summary>The game time at which the first pending action of that name falls due, or null.</summary>
    public double? DueOf(Component owner, string name)
    {
        double? first = null;
        foreach (var e in pending)
        {
            if (Matches(e, owner, name) && !(e.Due >= first))
                first = e.Due;
        }
        for (int i = dueCursor; i < due.Count; i++)
        {
            if (!due[i].Cancelled && Matches(due[i], owner, name) && !(due[i].Due >= first))
                first = due[i].Due;
        }
        return first;
    }

    static bool Matches(Entry e, Component owner, string? name) => e.Owner == owner && (name is null || e.Name == name);

    /// <summary>Runs, in due order, every action that has fallen due; ones scheduled meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        double now = runtime.Clock.Time + TimeEpsilon.Seconds;
        while (pending.Count > 0 && pending[^1].Due <= now)
        {
            due.Add(pending[^1]);
            pending.RemoveAt(pending.Count - 1);
        }
        for (dueCursor = 0; dueCursor < due.Count; )
        {
            var e = due[dueCursor++];
            if (e.Cancelled || e.Owner.Destroyed)
                continue;
            if (e.Action is not null)
                runtime.Guard(e.Owner, e.Action, e.Name);
            else
                runtime.Guard(e.Owner, e.Method!, e.Name);
        }
        foreach (var e in due)
            Recycle(e);
        due.Clear();
        dueCursor = 0;
    }

    /// <summary>
    /// Clears the references so that the spare pool does not keep owners or closures alive;
    /// Schedule overwrites the other fields.
    /// </summary>
    void Recycle(Entry e)
    {
        e.Owner = null!;
        e.Action = null;
        e.Method = null;
        spare.Push(e);
    }

    /// <summary>
    /// Searches from the most derived type down to its bases, one level at a time, because
    /// reflection on a derived type does not return a base type's private methods. A match that
    /// returns a value is passed over. An unknown name throws from Schedule, not when the action
    /// falls due.
    /// </summary>
    static Action<Component> ResolveMethod(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void))
            {
                var open = typeof(Invoker).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t);
                return (Action<Component>)open.Invoke(null, [m])!;
            }
        }
        throw new MissingMethodException($"{key.Item1.Name} has no parameterless method '{key.Item2}' to invoke.");
    });

    /// <summary>
    /// Binds the method without a target, so one cached delegate serves every instance; the cast
    /// adapts it to Action&lt;Component&gt;.
    /// </summary>
    static Action<Component> Open<T>(MethodInfo method) where T : Component
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return c => call((T)c);
    }

    sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public double Due;
        public long Sequence;
        public Action? Action;
        public Action<Component>? Method;
        public bool Cancelled;
    }

    sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        /// <summary>
        /// Arguments are compared in reverse to sort descending. For equal due times, sequence 5
        /// sits before sequence 4, so 4 is taken from the end first.
        /// </summary>
        public int Compare(Entry? a, Entry? b)
        {
            int byDue = b!.Due.CompareTo(a!.Due);
            return byDue != 0 ? byDue : b.Sequence.CompareTo(a.Sequence);
        }
    }
}

internal static class TimeEpsilon
{
    /// <summary>Slack for comparing due times, so that 0.4 s made of twenty 0.02 s steps is due.</summary>
    public const double Seconds = 1e-6;
}
