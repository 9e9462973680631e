using System.Collections;
using SeaMerge.Engine;
using EngineLog = SeaMerge.Engine.Log;

namespace Plimo;

/// <summary>
/// The desktop stand-in of the publisher's SDK manager, doing the least the publisher channel's
/// implementation needs: the login succeeds at once, and interstitials and rewarded videos play as
/// a simulated advertisement with a countdown of <see cref="AdSeconds"/> seconds, shown in the game
/// window by a <see cref="SimulatedAdPanel"/> (headless, it is built but not drawn). A rewarded video
/// is earned when the countdown ends and lost when the player closes it early, which a short toast
/// tells; an interstitial ends either way. With <see cref="AdsMode.None"/> no advertisement is ever there. Banners,
/// big native ads and float icons do not exist on the desktop and report a show failure.
/// </summary>
public sealed class KestSDKManager : Component
{
    public const int AdSeconds = 3;

    /// <summary>The toast after a rewarded video closed early.</summary>
    public const string RewardNeedsWholeVideo = "看完视频才能获得奖励";
    const float NoticeSeconds = 2;
    const string ObjectName = "KestSDKManager";

    static KestSDKManager? s_instance;

    SimulatedAd? playing;
    Sequence? countdown;
    SimulatedAdPanel? panel;

    /// <summary>How advertisements are answered; the launcher sets it from the command line.</summary>
    public static AdsMode Mode { get; set; } = AdsMode.Simulated;

    /// <summary>This launch stands for one from a host app's sidebar, which the desktop otherwise lacks; set by the launcher.</summary>
    public static bool SidebarEntry { get; set; }

    /// <summary>The manager, made on first access on a persistent object of its own.</summary>
    public static KestSDKManager instance
    {
        get
        {
            if (s_instance is null)
            {
                var go = new GameObject(ObjectName);
                GameObject.DontDestroyOnLoad(go);
                s_instance = go.AddComponent<KestSDKManager>();
            }
            return s_instance;
        }
    }

    /// <summary>Start-up and account reports.</summary>
    public event Action<KestAccountEvent>? AccountEvent;

    /// <summary>The sub-channel number reported by <see cref="RequestChannelValue"/>; none (-1) on the desktop.</summary>
    public int ChannelValue { get; set; } = (int)ChannelName.Unknown;

    /// <summary>The player record last submitted after a login.</summary>
    public KestPlayerData? SubmittedPlayerData { get; private set; }

    public bool IsPlayingAd => playing is not null;

    /// <summary>Seconds left of the advertisement being played; 0 when none plays.</summary>
    public int AdSecondsLeft => playing?.SecondsLeft ?? 0;

    /// <summary>The panel of the simulated advertisement, made with the first one.</summary>
    public SimulatedAdPanel? Panel => panel;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Reports a start-up or account event to whoever listens.</summary>
    public void Report(KestAccountEvent what) => AccountEvent?.Invoke(what);

    public void Login() => Report(KestAccountEvent.LoginSuccess);

    public void SubmitPlayerData(KestPlayerData data) => SubmittedPlayerData = data;

    public void ShowBanner(string bannerType, AdNotifications notifications) => Absent("banner " + bannerType, notifications);

    public void HidenBanner() => PlimoSdk.Log("[KestSDKManager] HidenBanner: no banner is shown on the desktop");

    public bool IsInterFlag() => AdAvailable;

    public void ShowInters(AdNotifications notifications) => Play(new SimulatedAd(SimulatedAd.AdKind.Interstitial, notifications, null, null));

    public bool IsBigNativeFlag() => false;

    public void ShowBigNative(AdNotifications notifications) => Absent("big native ad", notifications);

    public void HidenBigNative() => PlimoSdk.Log("[KestSDKManager] HidenBigNative: no big native ad is shown on the desktop");

    public bool IsVideoFlag() => AdAvailable;

    public void ShowReward(Action? success, Action? fail, AdNotifications notifications) =>
        Play(new SimulatedAd(SimulatedAd.AdKind.RewardedVideo, notifications, success, fail));

    public void ShowFloatIcon(float posX, float posY, AdNotifications notifications) => Absent("float icon", notifications);

    public void HidenFloatIcon() => PlimoSdk.Log("[KestSDKManager] HidenFloatIcon: no float icon is shown on the desktop");

    public bool isSupportExit() => false;

    public void Exit() => Runtime.Current.Quit();

    public int RequestChannelValue() => ChannelValue;

    public void OpenMoreGame() => PlimoSdk.Log("[KestSDKManager] OpenMoreGame: no game list on the desktop");

    public bool getCustomSwitch() => false;

    /// <summary>Receives a tracked event, as the Android player's "ReportEvent" would.</summary>
    public void ReportEvent(string json) => PlimoSdk.Log("[KestSDKManager] ReportEvent {0}", json);

    public void ReportUserProperty(string json) => PlimoSdk.Log("[KestSDKManager] ReportUserProperty {0}", json);

    bool AdAvailable => Mode == AdsMode.Simulated && playing is null;

    static void Absent(string what, AdNotifications notifications)
    {
        PlimoSdk.Log("[KestSDKManager] no {0} on the desktop", what);
        notifications.OnShowFail?.Invoke();
    }

    void Play(SimulatedAd ad)
    {
        if (!AdAvailable)
        {
            EngineLog.Info(Mode == AdsMode.None ? "[KestSDKManager] 广告已关闭 (--ads none)" : "[KestSDKManager] 已有广告在播放");
            ad.Refuse();
            return;
        }
        playing = ad;
        ad.SecondsLeft = AdSeconds;
        EngineLog.Info($"[KestSDKManager] 模拟广告开始: {ad.Kind}");
        panel ??= SimulatedAdPanel.Create(Transform, CloseAd);
        panel.Show(ad.SecondsLeft, ad.Kind == SimulatedAd.AdKind.RewardedVideo);
        ad.Notifications.OnShowSuccess?.Invoke();
        countdown = StartSequence(Countdown(ad));
    }

    // Real seconds: game time stands still while the advertisement is up.
    IEnumerator Countdown(SimulatedAd ad)
    {
        while (ad.SecondsLeft > 0)
        {
            yield return Wait.RealSeconds(1);
            ad.SecondsLeft--;
            panel?.SetSeconds(ad.SecondsLeft);
        }
        End(watchedToEnd: true);
    }

    /// <summary>The player closes the advertisement: early, a rewarded video is not earned.</summary>
    public void CloseAd()
    {
        if (playing is null)
            return;
        StopSequence(countdown);
        End(watchedToEnd: playing.SecondsLeft <= 0);
    }

    void End(bool watchedToEnd)
    {
        var ad = playing!;
        playing = null;
        countdown = null;
        panel?.Hide();
        EngineLog.Info($"[KestSDKManager] 模拟广告结束: {ad.Kind} watchedToEnd={watchedToEnd}");
        if (ad.Kind == SimulatedAd.AdKind.RewardedVideo && !watchedToEnd)
            PlimoToast.instance.Show(RewardNeedsWholeVideo, false, NoticeSeconds);
        ad.Finish(watchedToEnd);
    }
}
