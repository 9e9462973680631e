/*
 * Supplies the SDK base class with answers for exit, store, device, account and screen recording
 * on a channel that overrides none of them. Device questions are answered from the engine's
 * `Device` and `Screen`, and `Exit` really quits through the current runtime. Store and review
 * calls end in a log line, and recording reports itself as unavailable. The methods keep no state,
 * so they can be called in any order.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace Plimo;

// Exit, review and store; device and account; screen recording.
public abstract partial class BaseSdk
{
    public virtual bool IsSupportExitRetention() => No("[BaseSdk] IsSupportExitRetention 不支持！ 返回false");

    public virtual void PopUpExitRetention() => Say("[BaseSdk] PopUpExitRetention 不支持，空实现！");

    /// <summary>
    /// Answers true because the default `Exit` does work; a channel that cannot quit should
    /// override both.
    /// </summary>
    public virtual bool HasExit()
    {
        Say("[BaseSdk] HasExit 默认返回：true");
        return true;
    }

    public virtual void Exit()
    {
        // Logged before the quit is requested, so the line is written first.
        Say("[BaseSdk] Exit 默认实现：退出应用");
        Runtime.Current.Quit();
    }

    public virtual ChannelName GetChannelName()
    {
        Say("[BaseSdk] GetChannelName 未实现！  默认返回:Unknown");
        return ChannelName.Unknown;
    }

    public virtual bool HasGameCounsel() => No("[BaseSdk] HasGameCounsel  默认返回 false");

    public virtual void OpenReview() => Say("[BaseSdk] OpenReview 不支持！空实现");

    public virtual void OpenNativeReview() => Say("[BaseSdk] OpenNativeReview 不支持！空实现");

    public virtual void OpenStore(string pkm) => Say("[BaseSdk] OpenStore 不支持！空实现");

    public virtual string GetNetWorkCountryIso()
    {
        Say("[BaseSdk] GetNetWorkCountryIso 不支持！返回:unknown");
        return "unknown";
    }

    public virtual DeviceType GetDeviceType()
    {
        // The match is exact and case-sensitive: "iOS" gives `Ios`, while "ios" or a desktop name
        // falls through to `UnKnown`.
        var type = Device.Platform switch
        {
            "Android" => DeviceType.Android,
            "iOS" => DeviceType.Ios,
            _ => DeviceType.UnKnown,
        };
        Say("[BaseSdk] GetDeviceType result：{0}", type);
        return type;
    }

    public virtual NetworkType GetNetworkType()
    {
        // Being offline is the one state told apart, and it returns without logging. Any
        // connection gives `UnKnown`, as its kind is not looked up.
        if (!Device.InternetReachable)
            return NetworkType.NO;
        Say("[BaseSdk] GetNetworkType result：{0}", NetworkType.UnKnown);
        return NetworkType.UnKnown;
    }

    public virtual string GetSDKUserID() => DeviceId("[BaseSdk] GetSDKUserID=");

    public virtual string GetSdkUID() => DeviceId("[BaseSdk] GetSdkUID=");

    public virtual string GetDeviceUniqueID() => DeviceId("[BaseSdk] GetDeviceUniqueID=");

    /// <summary>
    /// The one source for the user id, UID and device id, so all three are equal by default. The id
    /// itself goes into the log line.
    /// </summary>
    static string DeviceId(string line)
    {
        var id = Device.UniqueIdentifier;
        Say("{0}{1}", line, id);
        return id;
    }

    public virtual string GetSDKUserPicUrl()
    {
        Say("[BaseSdk] GetSDKUserPicUrl=");
        return "";
    }

    /// <summary>Screen width and height in pixels.</summary>
    public virtual Vector2 GetMiniGameScreenSize()
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        Say("[BaseSdk] GetMiniGameScreenSize={0}", size);
        return size;
    }

    public virtual DeviceInfo GetDeviceInfo()
    {
        var id = Device.UniqueIdentifier;
        Say("[BaseSdk] GetDeviceInfo GAID={0}", id);
        // Both spellings of the field get the same id, so a reader of either one finds it.
        return new DeviceInfo { GAID = id, gaid = id };
    }

    public virtual RectF GetSafeArea()
    {
        var area = Screen.SafeArea;
        Say("[BaseSdk] GetSafeArea={0}", area);
        return area;
    }

    public virtual bool IsEURegion() => No("[BaseSdk] IsEURegion 不支持! 默认返回false");

    public virtual bool CanRecord() => No("[BaseSdk] CanRecord 不支持！返回false");

    public virtual bool StartRecord() => No("[BaseSdk] StartRecord 不支持！返回false");

    public virtual bool StopRecord() => No("[BaseSdk] StopRecord 不支持！返回false");

    public virtual bool CanShareRecord() => No("[BaseSdk] CanShareRecord 不支持！返回false");

    public virtual float GetRecordDuration()
    {
        Say("[BaseSdk] GetRecordDuration 不支持！返回0");
        return 0;
    }

    /// <summary>
    /// Calls `fail` before returning, so the caller must be ready for it during the call; `success`
    /// and `cancel` are not called. A null `fail` is allowed.
    /// </summary>
    public virtual void ShareRecord(Action? success, Action<string>? fail, Action? cancel, string title, List<string>? topics)
    {
        Say("[BaseSdk] ShareRecord 不支持！触发失败回调，title：{0}  topics：{1}", title, topics);
        fail?.Invoke("no support");
    }

    public virtual void ClearRecord() => Say("[BaseSdk] ClearRecord 不支持！模拟空实现");
}
