namespace Plimo;

/// <summary>
/// Holds one completion action, so that the first of two competing completions wins: invoked with
/// clear, the action is dropped and a later invoke does nothing.
/// </summary>
public sealed class ActionHandler(Action? action)
{
    Action? action = action;

    public bool HasAction => action is not null;

    public void Invoke(bool clear)
    {
        var run = action;
        if (clear)
            action = null;
        run?.Invoke();
    }
}

/// <summary>The one-argument form of <see cref="ActionHandler"/>.</summary>
public sealed class ActionHandler<T>(Action<T>? action)
{
    Action<T>? action = action;

    public bool HasAction => action is not null;

    public void Invoke(T value, bool clear)
    {
        var run = action;
        if (clear)
            action = null;
        run?.Invoke(value);
    }
}
