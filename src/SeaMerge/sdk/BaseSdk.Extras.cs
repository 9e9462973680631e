/*
 * Holds the SDK base class's defaults for cross-promotion, sidebar, settings, asset packs, push
 * and updates. Yes-or-no questions answer false, actions end in a log line, and queries return
 * empty text or lists. Most requests that take callbacks answer at once, inside the call. The two
 * Android file listings differ: they pass straight on to `PlimoSdk`.
 */
namespace Plimo;

// Cross-promotion, sidebar, settings, asset packs, push and updates.
public abstract partial class BaseSdk
{
    public virtual bool HasMoreGame() => No("[BaseSdk] HasMoreGame 不支持，返回false");

    public virtual void OpenMoreGame() => Say("[BaseSdk] OpenMoreGame 默认不实现");

    public virtual bool GetSpecialGameSwitch() => No("[BaseSdk] GetSpecialGameSwitch 不支持,返回false");

    public virtual bool IsEnterFromSidebar() => No("[BaseSdk] IsEnterFromSidebar 不支持,返回false");

    public virtual bool IsSupportSidebar() => No("[BaseSdk] IsSupportSidebar 不支持,返回false");

    /// <summary>
    /// `fail` runs before this returns and `success` is left uncalled, so code after the call
    /// already sees the failure handled.
    /// </summary>
    public virtual void NavigateToSidebar(Action? success, Action<string>? fail)
    {
        Say("[BaseSdk] NavigateToSidebar 不支持，触发失败回调");
        fail?.Invoke("not support");
    }

    /// <summary>
    /// The result comes from `PlimoSdk`, and no line is logged here.
    /// </summary>
    public virtual List<string> GetAAAndroidBundleFiles() => PlimoSdk.AndroidBundleFiles();

    public virtual List<string> GetAndroidAssetsFiles(string dir) => PlimoSdk.AndroidAssetsFiles(dir);

    public virtual void ShowPrivacy() => Say("[BaseSdk] ShowPrivacy 空实现!");

    public virtual bool IsSupportPrivacyBtn() => No("[BaseSdk] IsSupportPrivacyBtn 不支持! 默认返回false");

    /// <summary>
    /// `onDataReceived` is not called by this default, so a caller must not block its progress on
    /// the answer.
    /// </summary>
    public virtual void GetGameJson(string matchVersion, Action<string>? onDataReceived) => Say("[BaseSdk] GetGameJson 空实现!");

    public virtual void OpenWifiSettings() => Say("[BaseSdk] OpenWifiSettings 空实现!");

    public virtual void OpenPhoneSettings() => Say("[BaseSdk] OpenPhoneSettings 空实现!");

    public virtual void PhoneVibrate(int type) => Say("[BaseSdk] Vibrate 空实现!");

    /// <summary>
    /// Ends in `fail`, which carries no reason; the list callback stays uncalled.
    /// </summary>
    public virtual void GetFeatureWhitelist(Action<List<string>>? success, Action? fail)
    {
        Say("[BaseSdk] GetFeatureWhitelist 空实现!");
        fail?.Invoke();
    }

    public virtual void RequestAssetDelivery(string packName, Action<string, string>? action)
    {
        Say("[BaseSdk] RequestAssetDelivery 空实现!");
        // There is no failure callback, so the request completes with two empty strings; a
        // listener must check them before using them as a delivered pack.
        action?.Invoke("", "");
    }

    public virtual string GetAssetPath(string packName)
    {
        Say("[BaseSdk] GetAssetPath 空实现!");
        return "";
    }

    public virtual void RemovePack(string packName) => Say("[BaseSdk] RemovePack 空实现!");

    public virtual void CancelPack(string packName) => Say("[BaseSdk] CancelPack 空实现!");

    /// <summary>
    /// Reports failure through `fail` during the call, with the same "not support" text as
    /// `NavigateToSidebar`.
    /// </summary>
    public virtual void GetSubsidyInfo(Action<string>? success, Action<string>? fail)
    {
        Say("[BaseSdk] GetSubsidyInfo 空实现!");
        fail?.Invoke("not support");
    }

    public virtual bool IsRequirePushPermission() => No("[BaseSdk] IsRequirePushPermission 空实现");

    public virtual void OpenPush() => Say("[BaseSdk] OpenPush 空实现");

    public virtual string GetPushRewardMessage(string key)
    {
        Say("[BaseSdk] GetPushRewardMessage 空实现");
        return "";
    }

    public virtual List<CrossInfo> GetCrossList(int type, int count)
    {
        Say("[BaseSdk] GetCrossList 空实现");
        // A new list on each call, never null, so the caller may loop over it unchecked or add to
        // it without touching another caller's result.
        return new List<CrossInfo>();
    }

    public virtual void CrossAction(CrossActionType actionType, CrossInfo info, string sceneId) => Say("[BaseSdk] CrossAction 空实现");

    public virtual string GetCrossRewardMessage(string key)
    {
        Say("[BaseSdk] GetCrossRewardMessage 空实现");
        return "";
    }

    /// <summary>
    /// Answers false, which matches `StartUpdateNewVersion` doing nothing; a channel with updates
    /// should override the two together.
    /// </summary>
    public virtual bool IsAvailableNewVersion() => No("[BaseSdk] IsAvailableNewVersion 空实现");

    public virtual void StartUpdateNewVersion() => Say("[BaseSdk] StartUpdateNewVersion 空实现");
}
