namespace Plimo;

/// <summary>One advertisement the desktop stand-in is playing.</summary>
internal sealed class SimulatedAd(SimulatedAd.AdKind kind, AdNotifications notifications, Action? rewarded, Action? notRewarded)
{
    public enum AdKind
    {
        Interstitial,
        RewardedVideo,
    }

    public AdKind Kind { get; } = kind;
    public AdNotifications Notifications { get; } = notifications;

    /// <summary>Whole seconds left of the countdown.</summary>
    public int SecondsLeft { get; set; }

    /// <summary>The ad is gone: closed, then for a rewarded video its result (watched to the end or not).</summary>
    public void Finish(bool watchedToEnd)
    {
        Notifications.OnAdClosed?.Invoke();
        if (Kind != AdKind.RewardedVideo)
            return;
        if (watchedToEnd)
            rewarded?.Invoke();
        else
            notRewarded?.Invoke();
    }

    /// <summary>The ad could not be shown: a show failure, then the close of an interstitial or the failure of a video.</summary>
    public void Refuse()
    {
        Notifications.OnShowFail?.Invoke();
        if (Kind == AdKind.RewardedVideo)
            notRewarded?.Invoke();
        else
            Notifications.OnAdClosed?.Invoke();
    }
}
