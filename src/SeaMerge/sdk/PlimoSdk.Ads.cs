/*
 * Forwards the game's advertisement calls to Implementation, the current channel. While that is
 * null, show and hide calls do nothing and flag queries answer false, so callers need no check of
 * their own. Only the video and interstitial calls keep state: they store the latest callbacks in
 * video and intersClose before forwarding, so a report that arrives during the channel's call
 * already finds them.
 */
using EngineLog = SeaMerge.Engine.Log;

namespace Plimo;

// Rewarded videos, interstitials, banners and native placements.
public sealed partial class PlimoSdk
{
    /// <summary>
    /// Keeps the callbacks as the current video's (replacing earlier ones), then forwards; the
    /// success the channel is given also raises <see cref="OnVideoRewardSuccessEvent"/>.
    /// </summary>
    public void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        // The lambda below captures this request rather than reading the video field, so a late
        // success is credited to the video it belongs to even after another ShowVideo has replaced
        // the field. The failure callback goes to the channel as it is. Without an Implementation
        // the request is still stored, but this method runs neither callback.
        var request = new VideoRequest(success, fail);
        video = request;
        Implementation?.ShowVideo(sceneName, () => VideoSucceeded(request), fail);
    }

    /// <summary>Keeps onClose for the native side's close report, then forwards.</summary>
    public void ShowInters(string sceneName, Action? onClose)
    {
        // Replaces an earlier close action that has not run yet; a null onClose clears it.
        // ShowInterstitial writes the same field, so the two calls share one pending close.
        intersClose = onClose;
        Implementation?.ShowInters(sceneName, onClose);
    }

    // No native report runs a show action, so only the close action is kept.
    public void ShowInterstitial(string sceneName, Action? onShow, Action? onClose)
    {
        intersClose = onClose;
        Implementation?.ShowInterstitial(sceneName, onShow, onClose);
    }

    /// <summary>
    /// The null-conditional call gives no value when there is no channel, and ?? turns that into
    /// false: no channel means no ad is ready. The other flag queries follow the same pattern.
    /// </summary>
    public bool GetVideoFlag() => Implementation?.HasVideo() ?? false;

    public bool GetIntersFlag() => Implementation?.HasInters() ?? false;

    public bool GetBigNativeFlag() => Implementation?.HasBigNative() ?? false;

    public bool GetNativeFlag() => Implementation?.HasNative() ?? false;

    public bool GetRewardIntersFlag() => Implementation?.HasRewardInters() ?? false;

    /// <summary>
    /// Gives the same answer as GetVideoFlag, and logs a notice that points callers to that method.
    /// HasInters and HasBigNative do likewise for their own flags.
    /// </summary>
    public bool HasVideo()
    {
        EngineLog.Info("[SDK调用成功] HasVideo 已过时 请改用 GetVideoFlag");
        return GetVideoFlag();
    }

    public bool HasInters()
    {
        EngineLog.Info("[SDK调用成功] HasInters 已过时 请改用 GetIntersFlag");
        return GetIntersFlag();
    }

    public bool HasBigNative()
    {
        EngineLog.Info("[SDK调用成功] HasBigNative 已过时,请改用GetBigNativeFlag");
        return GetBigNativeFlag();
    }

    public bool IsClickTriggerVideo() => Implementation?.IsClickTriggerVideo() ?? false;

    public void ShowRewardInters(string sceneName, Action? success, Action? fail) => Implementation?.ShowRewardInters(sceneName, success, fail);

    /// <summary>
    /// Same answer as GetRewardIntersFlag, without a log line; HasNative and GetNativeFlag are such
    /// a pair too.
    /// </summary>
    public bool HasRewardInters() => Implementation?.HasRewardInters() ?? false;

    public void ShowBanner(BannerType bannerType) => Implementation?.ShowBanner(bannerType);

    public void HideBanner() => Implementation?.HideBanner();

    /// <summary>
    /// For callers that name no scene: the channel receives the literal "unknown" as the scene.
    /// </summary>
    public void ShowBigNative() => ShowBigNative("unknown");

    public void ShowBigNative(string scene) => Implementation?.ShowBigNative(scene);

    public void HideBigNative() => Implementation?.HideBigNative();

    public bool HasNative() => Implementation?.HasNative() ?? false;

    public void ShowNativeAd(string scene) => Implementation?.ShowNativeAd(scene);

    public void HideNative() => Implementation?.HideNative();

    public void ShowFloatIconAd(float posX, float posY) => Implementation?.ShowFloatIconAd(posX, posY);

    public void HideFloatIcon() => Implementation?.HideFloatIcon();

    public bool GetTemplateAdFlag() => Implementation?.GetTemplateAdFlag() ?? false;

    public void ShowTemplateAd(string scene) => Implementation?.ShowTemplateAd(scene);

    public void HideTemplateAd() => Implementation?.HideTemplateAd();

    public bool GetNativeIconFlag() => Implementation?.GetNativeIconFlag() ?? false;

    public void ShowNativeIcon(string scene, float spx, float spy) => Implementation?.ShowNativeIcon(scene, spx, spy);

    public void HideNativeIcon() => Implementation?.HideNativeIcon();

    public bool GetNativeIcon2Flag() => Implementation?.GetNativeIcon2Flag() ?? false;

    public void ShowNativeIcon2(string scene, float spx, float spy) => Implementation?.ShowNativeIcon2(scene, spx, spy);

    public void HideNativeIcon2() => Implementation?.HideNativeIcon2();

    public bool GetBlockFlag() => Implementation?.GetBlockFlag() ?? false;

    public void ShowBlock(string scene) => Implementation?.ShowBlock(scene);

    public void HideBlock() => Implementation?.HideBlock();

    public bool GetPatchAdFlag() => Implementation?.GetPatchAdFlag() ?? false;

    /// <summary>
    /// Position and size go to the channel unchanged, with no clamping or range check here.
    /// </summary>
    public void ShowPatchAd(string scene, PatchAdType type, float xNormalize, float yNormalize, float widthNormalize, float heightNormalize) =>
        Implementation?.ShowPatchAd(scene, type, xNormalize, yNormalize, widthNormalize, heightNormalize);

    public void HidePatchAd() => Implementation?.HidePatchAd();
}
