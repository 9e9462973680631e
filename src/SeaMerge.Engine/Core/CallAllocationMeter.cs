using System.Reflection;
using System.Runtime.InteropServices;

namespace SeaMerge.Engine;

/// <summary>
/// Bytes allocated on the main thread inside each component call the loop makes (updates, starts,
/// delayed actions, sequences, contacts, triggers, pointer events), by component type and call,
/// each call's own bytes without the calls it makes; so a benchmark can name what allocates in a
/// frame. What the meter itself allocates for a call it has not seen before is left out.
/// </summary>
internal sealed class CallAllocationMeter
{
    readonly Dictionary<(Type? Owner, string Call), long> bytes = new();
    readonly Dictionary<MemberInfo, string> callNames = new();
    readonly List<(Type? Owner, string Call)> open = new();
    long mark;

    /// <summary>Bytes the meter itself allocated since the last <see cref="Reset"/>.</summary>
    public long OwnBytes { get; private set; }

    /// <summary>Bytes by call since the last <see cref="Reset"/>, as "Type.Call".</summary>
    public IEnumerable<(string Where, long Bytes)> Calls
    {
        get
        {
            foreach (var (key, value) in bytes)
            {
                if (value > 0)
                    yield return ($"{key.Owner?.Name ?? "engine"}.{key.Call}", value);
            }
        }
    }

    public void Reset()
    {
        foreach (var key in bytes.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(bytes, key) = 0;
        OwnBytes = 0;
    }

    internal void Begin(Component? owner, Delegate call)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        Open(owner, NameOf(call.Method.Name, call.Method), now);
    }

    /// <summary>A step of a sequence, named by its routine ("FlashRoutine" for "&lt;FlashRoutine&gt;d__5").</summary>
    internal void Begin(Component? owner, object routine)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        var type = routine.GetType();
        Open(owner, NameOf(type.Name, type), now);
    }

    internal void Begin(Component? owner, string call) => Open(owner, call, GC.GetAllocatedBytesForCurrentThread());

    void Open(Component? owner, string call, long now)
    {
        if (open.Count > 0)
            Add(open[^1], now - mark);
        open.Add((owner?.GetType(), call));
        mark = Settle(now);
    }

    internal void End()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        Add(open[^1], now - mark);
        open.RemoveAt(open.Count - 1);
        mark = Settle(now);
    }

    void Add((Type?, string) key, long count) => CollectionsMarshal.GetValueRefOrAddDefault(bytes, key, out _) += count;

    /// <summary>The meter's own bytes since <paramref name="now"/> are counted apart; the next call's count starts after them.</summary>
    long Settle(long now)
    {
        long after = GC.GetAllocatedBytesForCurrentThread();
        OwnBytes += after - now;
        return after;
    }

    /// <summary>A lambda's name is its enclosing method's ("RunUpdates" for "&lt;RunUpdates&gt;b__1_0").</summary>
    string NameOf(string text, MemberInfo member)
    {
        ref var name = ref CollectionsMarshal.GetValueRefOrAddDefault(callNames, member, out bool known);
        if (!known)
        {
            int close = text.IndexOf('>');
            name = text.StartsWith('<') && close > 1 ? text[1..close] : text;
        }
        return name!;
    }
}
