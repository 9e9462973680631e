/*
 * Provides the SDK base class's defaults for banner, native, icon, template, block and patch
 * advertisements, so that game code can call them on a channel without such placements. Most kinds
 * have a flag to ask first, a show and a hide; banner and float icon have no flag here. Nothing
 * records what was shown, so a hide without an earlier show is harmless.
 */
namespace Plimo;

// Banner and native placements: each show does nothing, each flag answers false.
public abstract partial class BaseSdk
{
    /// <summary>
    /// With no flag to ask and no result, the caller cannot tell from this call whether a banner
    /// appeared.
    /// </summary>
    public virtual void ShowBanner(BannerType bannerType) => Say("[BaseSdk] ShowBanner  空实现！ bannerType：{0}", bannerType);

    public virtual void HideBanner() => Say("[BaseSdk] HideBanner  空实现！");

    /// <summary>
    /// Override it along with `ShowBigNative` and `HideBigNative`: while it answers false, a caller
    /// that asks first will not reach an overridden show.
    /// </summary>
    public virtual bool HasBigNative() => No("[BaseSdk] HasBigNative  默认返回:false");

    public virtual void HideBigNative() => Say("[BaseSdk] HideBigNative  空实现！");

    public virtual void ShowBigNative(string scene) => Say("[BaseSdk] ShowBigNative  空实现！scene:{0} ", scene);

    public virtual bool HasNative() => No("[BaseSdk] HasNative  默认返回:false");

    public virtual void ShowNativeAd(string scene) => Say("[BaseSdk] showNative 空实现！ scene：{0}", scene);

    public virtual void HideNative() => Say("[BaseSdk] HideNative 空实现！");

    /// <summary>
    /// The position is only logged here; neither its range nor its unit is checked.
    /// </summary>
    public virtual void ShowFloatIconAd(float posX, float posY) => Say("[BaseSdk] ShowFloatIconAd  空实现！posX:{0} posY:{1}", posX, posY);

    public virtual void HideFloatIcon() => Say("[BaseSdk] HideFloatIcon  空实现！");

    public virtual bool GetTemplateAdFlag() => No("[BaseSdk] GetTemplateAdFlag  不支持！返回false");

    public virtual void ShowTemplateAd(string scene) => Say("[BaseSdk] ShowTemplateAd  空实现！ scene:{0}", scene);

    public virtual void HideTemplateAd() => Say("[BaseSdk] HideTemplateAd  空实现！");

    /// <summary>
    /// Independent of `GetNativeIcon2Flag`: the two icon placements have their own flag, show and
    /// hide, so supporting one leaves the other off.
    /// </summary>
    public virtual bool GetNativeIconFlag() => No("[BaseSdk] GetNativeIconFlag 默认返回false");

    public virtual void ShowNativeIcon(string scene, float spx, float spy) =>
        Say("[BaseSdk] ShowNativeIcon 空实现！scene:{0} spx:{1}  spy:{2}", scene, spx, spy);

    public virtual void HideNativeIcon() => Say("[BaseSdk] HideNativeIcon 空实现！");

    public virtual bool GetNativeIcon2Flag() => No("[BaseSdk] GetNativeIcon2Flag 默认返回false");

    public virtual void ShowNativeIcon2(string scene, float spx, float spy) =>
        Say("[BaseSdk] ShowNativeIcon2 空实现！scene:{0} spx:{1}  spy:{2}", scene, spx, spy);

    public virtual void HideNativeIcon2() => Say("[BaseSdk] HideNativeIcon2 空实现！");

    /// <summary>
    /// Needs no scene, unlike `ShowBlock`, so one answer covers all scenes.
    /// </summary>
    public virtual bool GetBlockFlag() => No("[BaseSdk] GetBlockFlag 默认返回:false");

    public virtual void ShowBlock(string scene) => Say("[BaseSdk] ShowBlock 空实现！ scene：{0}", scene);

    public virtual void HideBlock() => Say("[BaseSdk] HideBlock 空实现！");

    public virtual bool GetPatchAdFlag() => No("[BaseSdk] GetNavigateBoxBannerFlag 默认返回:false");

    /// <summary>
    /// The six arguments fill {0} to {5} in parameter order, so a new parameter needs its own place
    /// in both the format and the list. The four sizes and positions are logged as given, with no
    /// clamping.
    /// </summary>
    public virtual void ShowPatchAd(string scene, PatchAdType type, float xNormalize, float yNormalize, float widthNormalize, float heightNormalize) =>
        Say("[BaseSdk] ShowPatchAd 空实现！ scene：{0} type：{1} xNormalize：{2} yNormalize：{3} widthNormalize：{4} heightNormalize：{5}",
            scene, type, xNormalize, yNormalize, widthNormalize, heightNormalize);

    public virtual void HidePatchAd() => Say("[BaseSdk] HidePatchAd 空实现！");
}
