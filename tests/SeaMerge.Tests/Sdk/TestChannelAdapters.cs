using SeaMerge.Tests.Sdk;

// Channel adapters are delivered with their channel's build; these stand in for them, bound by
// the same class names from this test assembly.
namespace Plimo;

/// <summary>A channel implementation that does what <see cref="ScriptedChannel.Current"/> says.</summary>
public sealed class VivoZorvik : BaseSdk
{
    static ScriptedChannel Script => ScriptedChannel.Current;

    public override void OnCreate() { }

    public override void InitSdk(Action? success, Action? fail)
    {
        Script.InitCalls++;
        if (Script.InitFailures-- > 0)
            fail?.Invoke();
        else
            success?.Invoke();
    }

    public override void Login(Action? success, Action? fail)
    {
        Script.LoginCalls++;
        if (Script.LoginFailures-- > 0)
            fail?.Invoke();
        else
            success?.Invoke();
    }

    // Results arrive later, through the callback kept here or from the native side.
    public override void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        Script.VideoRequests++;
        Script.VideoSuccess = success;
    }

    public override bool HasVideo() => Script.HasVideo;

    public override bool HasInters() => Script.HasInters;

    public override void ShowInters(string scene, Action? onClose) => Script.Interstitials.Add((scene, SeaMerge.Engine.Time.GameTime));

    public override ChannelName GetChannelName() => Script.ChannelName;

    public override bool IsSupportSidebar() => Script.SupportsSidebar;

    public override bool IsEnterFromSidebar() => Script.EnteredFromSidebar;

    public override void NavigateToSidebar(Action? success, Action<string>? fail)
    {
        if (Script.SidebarError is { } error)
            fail?.Invoke(error);
        else
            success?.Invoke();
    }

    public override void Track(string eventName, KVItems items, EventLevel level) => Script.Tracked.Add((eventName, items, level));

    public override void GetWxGameClubData(List<(long DataType, string SubKey)> dataTypes, Action<List<WxGameClubData>?>? success, Action<string>? fail) =>
        success?.Invoke(Script.ClubData);

    public override void RequestRemoteConfig(Action<string>? complete) =>
        PlimoSdk.instance.WaitTo(Script.RemoteConfigDelay, () => complete?.Invoke(Script.RemoteConfigAnswer));
}

/// <summary>Bound to a channel, but not an SDK implementation.</summary>
public sealed class HuaweiZorvik;

/// <summary>Bound to a channel, but cannot be made.</summary>
public sealed class OppoZorvik : BaseSdk
{
    public OppoZorvik() => throw new InvalidOperationException("the channel's native library is missing");

    public override void OnCreate() { }

    public override void InitSdk(Action? success, Action? fail) => success?.Invoke();
}
