namespace Plimo;

/// <summary>
/// The notifications of one kind of advertisement. Channel implementations raise them; game code
/// may listen. Each raise writes its name and the notification through <see cref="PlimoSdk.Log"/>.
/// </summary>
public sealed class ADResultHandler(string name = "unknown")
{
    public string Name { get; } = name;

    public event Action? OnShowSuccess;
    public event Action? OnShowFail;
    public event Action? OnAdClicked;
    public event Action? OnAdClosed;

    public void InvokeOnShowSuccess() => Raise(" OnShowSuccess", OnShowSuccess);

    public void InvokeOnShowFail() => Raise(" OnShowFail", OnShowFail);

    public void InvokeOnAdClicked() => Raise(" OnAdClicked", OnAdClicked);

    public void InvokeOnAdClosed() => Raise(" OnAdClosed", OnAdClosed);

    void Raise(string what, Action? listeners)
    {
        PlimoSdk.Log("{0}{1}", Name, what);
        listeners?.Invoke();
    }

    /// <summary>Forgets every listener (when the game that subscribed ends).</summary>
    internal void ClearListeners()
    {
        OnShowSuccess = null;
        OnShowFail = null;
        OnAdClicked = null;
        OnAdClosed = null;
    }
}
