namespace SeaMerge.Engine;

/// <summary>
/// Listeners of a UI happening, called in the order they were added. A listener added twice is
/// called twice. A listener that throws is reported like a component's exception, and the others
/// still run; listeners added or removed while it runs take effect from the next time.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    readonly List<TListener> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one registration of that delegate (the latest one); false when it was not registered.</summary>
    public bool RemoveListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        int index = listeners.LastIndexOf(listener);
        if (index < 0)
            return false;
        listeners.RemoveAt(index);
        return true;
    }

    public void RemoveAllListeners() => listeners.Clear();

    private protected void InvokeEach<TArg>(TArg argument, Action<TListener, TArg> call)
    {
        if (listeners.Count == 0)
            return;
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception e) when (Runtime.TryGetCurrent(out var runtime))
            {
                runtime.Report(null, e);
            }
        }
    }
}

/// <summary>A UI happening without a value, such as a click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke() => InvokeEach<object?>(null, static (listener, _) => listener());
}

/// <summary>A UI happening with a value, such as a slider's new value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(value, static (listener, v) => listener(v));
}
