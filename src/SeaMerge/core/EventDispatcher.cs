using System.Buffers;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The scene's event bus: score changes travel from where they happen to whichever mode
/// controller listens. It lives with the scene in which it was first used.
/// </summary>
public sealed class EventDispatcher : Component
{
    static EventDispatcher? s_instance;

    readonly Dictionary<EventID, List<Action<object?>>> _listeners = new();

    /// <summary>The live bus; made on first use, on an object of its own.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance is null)
            {
                var go = new GameObject("Singleton - EventDispatcher");
                s_instance = go.AddComponent<EventDispatcher>();
            }
            return s_instance;
        }
        // Writing the bus is not allowed; the setter exists for callers that try.
        set { }
    }

    public static bool HasInstance() => s_instance is not null;

    protected override void Awake()
    {
        if (s_instance is not null && s_instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance != this)
            return;
        ClearAllListener();
        s_instance = null;
    }

    public void RegisterListener(EventID eventID, Action<object?> callback)
    {
        if (!_listeners.TryGetValue(eventID, out var list))
        {
            list = new List<Action<object?>>();
            _listeners[eventID] = list;
        }
        list.Add(callback);
    }

    public void PostEvent(EventID eventID, object? param)
    {
        if (!_listeners.TryGetValue(eventID, out var list))
            return;
        if (list.Count == 0)
        {
            _listeners.Remove(eventID);
            return;
        }
        // Listeners may register or remove others while being called: call the list as it was.
        int count = list.Count;
        var snapshot = ArrayPool<Action<object?>>.Shared.Rent(count);
        try
        {
            list.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
                snapshot[i](param);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action<object?>>.Shared.Return(snapshot);
        }
    }

    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (!_listeners.TryGetValue(eventID, out var list))
            return;
        int index = list.LastIndexOf(callback);
        if (index >= 0)
            list.RemoveAt(index);
    }

    public void ClearAllListener() => _listeners.Clear();
}

/// <summary>Shortcuts to the live bus; the calling component is not used.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Component sender, EventID eventID, object? param) =>
        EventDispatcher.Instance.PostEvent(eventID, param);

    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.Instance.PostEvent(eventID, null);
}
