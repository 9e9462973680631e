namespace Plimo;

/// <summary>The four notifications the publisher's SDK gives about one advertisement.</summary>
public sealed record AdNotifications(Action? OnShowSuccess, Action? OnShowFail, Action? OnAdClicked, Action? OnAdClosed)
{
    public static AdNotifications Of(ADResultHandler handler) =>
        new(handler.InvokeOnShowSuccess, handler.InvokeOnShowFail, handler.InvokeOnAdClicked, handler.InvokeOnAdClosed);
}
