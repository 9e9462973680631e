namespace Plimo;

/// <summary>
/// The base of every channel implementation and the catalogue of what the SDK layer can do. Each
/// operation has a default that keeps the game running on a channel without the feature: queries
/// answer no (false, 0, empty), actions that need a result call their failure callback with a fixed
/// reason, everything else does nothing; and each default writes one line through
/// <see cref="PlimoSdk.Log"/>. A callback is invoked only when it is not null. The operations are
/// grouped by family over the partial files of this class.
/// </summary>
public abstract partial class BaseSdk
{
    /// <summary>Where results that arrive later are reported; handed over before <see cref="OnCreate()"/>.</summary>
    protected ISdkResultListener? Listener { get; private set; }

    /// <summary>The layer's HTTP client, made on first use and kept across scene loads.</summary>
    protected static PlimoHttpClient HttpClient => PlimoHttpClient.instance;

    public void OnCreate(ISdkResultListener listener)
    {
        Listener = listener;
        OnCreate();
    }

    public abstract void OnCreate();

    public abstract void InitSdk(Action? success, Action? fail);

    static void Say(string text) => PlimoSdk.Log(text);

    static void Say(string format, params object?[] args) => PlimoSdk.Log(format, args);

    // ---- login -------------------------------------------------------------------------------

    public virtual void LoginGoogle(Action<string, string>? success, Action? fail) => Say("[BaseSdk] LoginGoogle 空实现！");

    public virtual void Login(Action? success, Action? fail) => Say("[BaseSdk] Login 空实现！");

    // ---- rewarded video and interstitials ----------------------------------------------------

    public virtual void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        Say("[BaseSdk] ShowVideo 空实现！sceneName：{0} 触发失败回调", sceneName);
        fail?.Invoke();
    }

    public virtual bool HasVideo() => No("[BaseSdk] HasVideo 默认返回:false");

    public virtual bool IsClickTriggerVideo() => No("[BaseSdk] IsClickTriggerVideo 默认返回:false");

    public virtual bool HasInters() => No("[BaseSdk] HasInters 默认返回:false");

    public virtual void ShowInters(string scene, Action? onClose)
    {
        Say("[BaseSdk] ShowInters  空实现！ sceneName：{0}", scene);
        Say("[BaseSdk] ShowInters  触发onclose");
        onClose?.Invoke();
    }

    public virtual void ShowInterstitial(string sceneName, Action? onShow, Action? onClose)
    {
        Say("[BaseSdk] ShowInterstitial 空实现！sceneName：{0}", sceneName);
        Say("[BaseSdk] ShowInterstitial  onShow");
        onShow?.Invoke();
        Say("[BaseSdk] ShowInterstitial  onClose");
        onClose?.Invoke();
    }

    public virtual void ShowRewardInters(string sceneName, Action? success, Action? fail)
    {
        Say("[BaseSdk] ShowRewardInters 空实现！sceneName：{0} 触发失败回调", sceneName);
        fail?.Invoke();
    }

    public virtual bool HasRewardInters() => No("[BaseSdk] HasRewardInters 默认返回:false");

    static bool No(string line)
    {
        Say(line);
        return false;
    }
}
