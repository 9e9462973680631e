using System.Collections;
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The game's only door to the channel SDK layer for start-up, scene loading, banners,
/// interstitials and rewarded videos. At launch it starts the SDK and logs in, retrying every 3 s
/// until both succeed, then brings up the asset system and runs <see cref="afterInitAct"/>. Its ad
/// calls keep a simple contract: an interstitial request reports its close at once, and a rewarded
/// video ends in at most one of completed or failed.
/// </summary>
public sealed class SDkBridge : Component
{
    const float RetrySeconds = 3;
    const float RemoteConfigTimeOut = 3;

    /// <summary>The one bridge; it lives across scene loads.</summary>
    public static SDkBridge? instance { get; private set; }

    /// <summary>True once the SDK has started and the login succeeded.</summary>
    public static bool IsInit { get; private set; }

    /// <summary>True once the asset system has finished starting.</summary>
    public static bool IsInitAA { get; private set; }

    /// <summary>Run once when the asset system is ready; read at that moment.</summary>
    public static Action? afterInitAct;

    Sequence? retry;
    bool assetSystemStarting;

    protected override void Awake()
    {
        // a second bridge leaves the first in charge
        if (instance is not null)
            return;
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        InitSdk();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        IsInit = false;
        IsInitAA = false;
        afterInitAct = null;
    }

    void InitSdk() => PlimoSdk.instance.InitSdk(OnInitSuccess, OnInitFail);

    void OnInitSuccess()
    {
        Log.Info("sdk初始化成功");
        Login();
    }

    void OnInitFail()
    {
        Log.Info("sdk初始化失败");
        ReInit();
    }

    void Login() => PlimoSdk.instance.Login(OnLoginSuccess, OnLoginFail);

    void OnLoginSuccess()
    {
        Log.Info("登录成功");
        IsInit = true;
        PlimoSdk.instance.RequestRemoteConfig(OnRemoteConfig, RemoteConfigTimeOut);
        StartAssetSystem();
    }

    /// <summary>A usable answer is stored under the remote keys and refreshes from there; otherwise the stored values refresh.</summary>
    static void OnRemoteConfig(string answer)
    {
        var holder = GameServiceController.instance;
        var controller = holder.configController ?? new RemoteConfigController(holder.gameConfig.remoteConfig);
        controller.UpdateData(RemoteConfigAnswer.TryStore(answer));
    }

    void OnLoginFail()
    {
        Log.Info("登录失败");
        ReInit();
    }

    void ReInit()
    {
        Log.Info("尝试重新初始化sdk");
        StopSequence(retry);
        retry = StartSequence(InitAfterWait());
    }

    IEnumerator InitAfterWait()
    {
        yield return Wait.Seconds(RetrySeconds);
        retry = null;
        InitSdk();
    }

    // Scenes are built in code and nothing is downloaded, so the asset system is ready in the next frame.
    void StartAssetSystem()
    {
        if (assetSystemStarting)
            return;
        assetSystemStarting = true;
        Runtime.Current.MainThread.Enqueue(OnAssetSystemReady);
    }

    void OnAssetSystemReady()
    {
        if (instance != this)
            return;
        Log.Info("资源系统初始化完成");
        IsInitAA = true;
        var act = afterInitAct;
        afterInitAct = null;
        act?.Invoke();
    }

    /// <summary>
    /// Replaces the current scene by the one named like the member at the end of this frame; logs
    /// the outcome and runs success or fail (either may be null). No retry, no fallback scene.
    /// </summary>
    public void LoadScene(SceneTypes scene, Action? success, Action? fail)
    {
        var sceneName = scene.ToString();
        Runtime.Current.Scenes.LoadScene(sceneName).Completed += load =>
        {
            if (load.Succeeded)
            {
                Log.Info($"场景:{sceneName}加载成功");
                success?.Invoke();
            }
            else
            {
                Log.Warn($"场景:{sceneName}加载失败");
                fail?.Invoke();
            }
        };
    }

    /// <summary>A banner at the bottom of the screen.</summary>
    public void ShowBanner()
    {
        Log.Info("显示banner");
        PlimoSdk.instance.ShowBanner(BannerType.Bottom);
    }

    public void HideBanner()
    {
        Log.Info("隐藏banner");
        PlimoSdk.instance.HideBanner();
    }

    public bool HasInters() => PlimoSdk.instance.GetIntersFlag();

    /// <summary>
    /// Shows an interstitial if one is there, and in every case runs onClose once, before
    /// returning; an interstitial, when shown, covers whatever the caller does next. With
    /// isCheckTime (the interstitials of game events) none is shown while the session's rest after
    /// the last advertisement lasts, so two never come back to back.
    /// </summary>
    public void ShowInterstitial(string placement, Action? onClose, bool isCheckTime)
    {
        var session = SeamlessData.instance;
        if (isCheckTime && session is { RestedFromAdvertisement: false })
        {
            Log.Info("距上次广告太近，不展示插屏");
        }
        else if (HasInters())
        {
            Log.Info("展示插屏");
            PlimoSdk.instance.ShowInters(placement, null);
            session?.AfterInterstitial();
        }
        else
        {
            Log.Info("暂无插屏");
        }
        onClose?.Invoke();
    }

    /// <summary>
    /// Shows a rewarded video; ends in at most one of onCompleted and onFailed, whatever the SDK
    /// reports. With no video ready, onFailed runs before this returns. A video shown puts off
    /// every interstitial, watched or not; a completed one also restarts the paced countdown.
    /// </summary>
    public void ShowRewarded(string placement, Action? onCompleted, Action? onFailed)
    {
        if (!IsRewardReady())
        {
            Log.Info("暂无视频广告");
            onFailed?.Invoke();
            return;
        }
        SeamlessData.instance?.AfterRewardedVideo();
        bool ended = false;
        PlimoSdk.instance.ShowVideo(placement, () =>
        {
            if (ended)
                return;
            ended = true;
            Log.Info("播放视频广告成功");
            SeamlessData.instance?.ResetLoopInter();
            onCompleted?.Invoke();
        }, () =>
        {
            if (ended)
                return;
            ended = true;
            Log.Info("播放视频广告失败");
            onFailed?.Invoke();
        });
    }

    public bool IsRewardReady() => PlimoSdk.instance.GetVideoFlag();
}
