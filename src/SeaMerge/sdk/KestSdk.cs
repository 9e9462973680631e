/*
 * Adapts the BaseSdk calls to KestSDKManager, which does the work, while this class logs, converts
 * arguments and keeps the login callbacks. OnCreate has to run first, since it sets the manager
 * that nearly all the other methods use and subscribes to its account events. Login results arrive
 * both from Login itself and from those events, and meet in OnLoginResult, which clears the stored
 * handlers after one use. Ad calls hand the manager notifications built from the PlimoADListener
 * hubs. Channel-dependent answers rest on the number the manager reports, and tracking values are
 * turned into JSON-friendly ones before they are sent.
 */
using System.Globalization;
using SeaMerge.Engine;
using EngineLog = SeaMerge.Engine.Log;

namespace Plimo;

/// <summary>
/// The publisher channel's implementation: it drives the publisher's SDK manager
/// (<see cref="KestSDKManager"/>) for login, advertisements, exit and tracking, and answers the
/// rest with the defaults of <see cref="BaseSdk"/>.
/// </summary>
public sealed class KestSdk : BaseSdk
{
    /// <summary>
    /// First argument of the KestPlayerData that OnLoginResult submits after a success.
    /// </summary>
    const int PlayerDataAfterLogin = 2;

    /// <summary>
    /// Null until OnCreate assigns it; the null! only quiets the compiler, so a call that needs the
    /// manager before then throws.
    /// </summary>
    KestSDKManager manager = null!;
    /// <summary>
    /// Set together by Login and cleared together by OnLoginResult; null means no login is waiting
    /// for a result.
    /// </summary>
    ActionHandler? loginSuccess;
    ActionHandler? loginFail;

    static void Say(string text) => PlimoSdk.Log(text);

    static void Say(string format, params object?[] args) => PlimoSdk.Log(format, args);

    // The desktop has no Android player activity: the manager stands in for the native side.
    public override void OnCreate()
    {
        EngineLog.Info("[KestSdk] OnCreate...");
        manager = KestSDKManager.instance;
        // The subscription is not removed anywhere in this class, so OnCreate should run once:
        // subscribing again to the same manager would handle each event twice.
        manager.AccountEvent += OnAccountEvent;
        EngineLog.Info("[KestSdk] OnCreate Done!");
    }

    /// <summary>
    /// Turns manager events into login results or a logout; the two initialisation events are only
    /// logged, because InitSdk has its own answer and does not wait for them.
    /// </summary>
    void OnAccountEvent(KestAccountEvent what)
    {
        switch (what)
        {
            case KestAccountEvent.LoginSuccess:
                EngineLog.Info("登录成功,进入游戏...");
                EngineLog.Info("Login successful, enter the game...");
                OnLoginResult(true);
                break;
            case KestAccountEvent.LoginFailed:
                EngineLog.Error("登录失败！");
                EngineLog.Error("Login failed!");
                OnLoginResult(false);
                break;
            // A switched account counts as a successful login. With no login waiting, the handlers
            // are null and only the player data is submitted again, for the new account.
            case KestAccountEvent.SwitchAccount:
                EngineLog.Error("切换账号成功！");
                EngineLog.Error("Account switching succeeded");
                OnLoginResult(true);
                break;
            case KestAccountEvent.Logout:
                EngineLog.Error("登出账号成功！");
                EngineLog.Error("Account logout succeeded");
                OnLoginOut();
                break;
            case KestAccountEvent.InitSuccess:
                EngineLog.Info("初始化成功，登录游戏");
                EngineLog.Info("SDK Initialization succeeded. Login to the game");
                break;
            case KestAccountEvent.InitFailed:
                EngineLog.Error("SDK初始化失败！");
                EngineLog.Error("SDK initialization failed!");
                break;
        }
    }

    /// <summary>
    /// Reports success at once, without asking the manager; fail is not called on this channel.
    /// </summary>
    public override void InitSdk(Action? success, Action? fail)
    {
        Say("[KestSdk] InitSdk 成功");
        success?.Invoke();
    }

    public override void Login(Action? success, Action? fail)
    {
        Say("[KestSdk] Login...");
        // Both handlers must be stored before manager.Login(), because an account event raised
        // during that call already needs them. A second Login replaces handlers still waiting.
        loginSuccess = new ActionHandler(success);
        loginFail = new ActionHandler(fail);
        manager.Login();
        // Success is reported as soon as manager.Login() returns. If an event raised inside that
        // call already delivered a result, the handlers are null by now, so no callback runs twice
        // and this line only submits the player data.
        OnLoginResult(true);
    }

    /// <summary>The first result runs its handler; later ones only repeat the player-data submission.</summary>
    void OnLoginResult(bool succeeded)
    {
        if (succeeded)
        {
            loginSuccess?.Invoke(true);
            // Sent on each success, even when no handler was waiting; the device identifier serves
            // as the player's id, and the other values are fixed.
            manager.SubmitPlayerData(new KestPlayerData(PlayerDataAfterLogin, Device.UniqueIdentifier, "player", "1", "1", "desktop"));
        }
        else
        {
            loginFail?.Invoke(true);
        }
        // Both go, whichever ran, so a late opposite result cannot reach the same caller. They are
        // cleared after the callback, so a Login started inside that callback would lose its new
        // handlers here.
        loginSuccess = null;
        loginFail = null;
    }

    /// <summary>
    /// Acts on a logout only for the two channels in the pattern below; on the others the event
    /// ends after the log line and the game goes on.
    /// </summary>
    void OnLoginOut()
    {
        Say("[KestSdk] OnLoginOut");
        var channel = GetChannelName();
        if (channel is not (ChannelName._4399 or ChannelName._4399_AD))
            return;
        Say("[KestSdk] _4399,_4399_AD 特殊处理，登出时杀掉游戏进程");
        if (IsSupportExitRetention())
            Exit();
        // Reached whether or not Exit ran, so the game quits even where the manager does not
        // support its own exit.
        Runtime.Current.Quit();
    }

    public override void ShowBanner(BannerType bannerType)
    {
        Say("[KestSdk] ShowBanner arg：{0}", bannerType);
        // The manager takes the banner type as text: the enum's number, not its name, written in
        // invariant culture so the device's language cannot change it.
        manager.ShowBanner(((int)bannerType).ToString(CultureInfo.InvariantCulture), AdNotifications.Of(PlimoADListener.BannerHandler));
    }

    public override void HideBanner()
    {
        Say("[KestSdk] HideBanner");
        manager.HidenBanner();
    }

    public override bool HasInters()
    {
        bool flag = manager.IsInterFlag();
        Say("[KestSdk] HasInters flag:{0}", flag);
        return flag;
    }

    public override void ShowInters(string scene, Action? onClose)
    {
        Say("[KestSdk] ShowInters scene:{0}", scene);
        var handler = PlimoADListener.InterHandler;
        // The with-expression copies the hub's notifications and replaces only OnAdClosed. The
        // replacement must therefore call the hub itself, or its listeners would miss the close;
        // they run first, then the caller's onClose.
        manager.ShowInters(AdNotifications.Of(handler) with
        {
            OnAdClosed = () =>
            {
                handler.InvokeOnAdClosed();
                onClose?.Invoke();
            },
        });
    }

    public override bool HasBigNative()
    {
        bool flag = manager.IsBigNativeFlag();
        Say("[KestSdk] HasBigNative flag:{0}", flag);
        return flag;
    }

    public override void ShowBigNative(string scene)
    {
        Say("[KestSdk] ShowBigNative scene:{0}", scene);
        manager.ShowBigNative(AdNotifications.Of(PlimoADListener.BigNativeHandler));
    }

    public override void HideBigNative()
    {
        Say("[KestSdk] HideBigNative");
        manager.HidenBigNative();
    }

    public override void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        Say("[KestSdk] ShowVideo sceneName：{0}", sceneName);
        // The caller's callbacks go to the manager unchanged; the hub's notifications travel
        // beside them and do not replace them.
        manager.ShowReward(success, fail, AdNotifications.Of(PlimoADListener.VideoHandler));
    }

    public override bool HasVideo()
    {
        bool flag = manager.IsVideoFlag();
        Say("[KestSdk] HasVideo flag：{0}", flag);
        return flag;
    }

    public override void ShowFloatIconAd(float posX, float posY)
    {
        Say("[KestSdk] ShowFloatIconAd posX：{0} posY:{1}", posX, posY);
        manager.ShowFloatIcon(posX, posY, AdNotifications.Of(PlimoADListener.FloatIconHandler));
    }

    public override void HideFloatIcon()
    {
        Say("[KestSdk] HideFloatIcon");
        manager.HidenFloatIcon();
    }

    public override bool IsSupportExitRetention()
    {
        bool flag = manager.isSupportExit();
        Say("[KestSdk] isSupportExit flag:{0}", flag);
        return flag;
    }

    /// <summary>
    /// Makes the same manager call as Exit, so both requests behave alike on this channel.
    /// </summary>
    public override void PopUpExitRetention()
    {
        Say("[KestSdk] PopUpExitRetention");
        manager.Exit();
    }

    public override void Exit()
    {
        Say("[KestSdk] Exit");
        manager.Exit();
    }

    public override bool HasExit()
    {
        Say("[KestSdk] HasExit 返回true");
        return true;
    }

    public override ChannelName GetChannelName()
    {
        // The cast does not check the number: one without a name in ChannelName stays an unnamed
        // value, which fails every channel comparison in this class.
        var name = (ChannelName)manager.RequestChannelValue();
        Say("[KestSdk] GetChannelName result:{0}", name);
        return name;
    }

    /// <summary>
    /// True for any channel but the two listed, including an unnamed value; each call asks the
    /// manager again.
    /// </summary>
    public override bool HasGameCounsel() => GetChannelName() is not (ChannelName.HuaWei_Sea or ChannelName.Honor_Sea);

    public override bool HasMoreGame()
    {
        bool flag = GetChannelName() == ChannelName.Oppo;
        Say("[KestSdk] HasMoreGame flag:{0} ", flag);
        return flag;
    }

    public override void OpenMoreGame()
    {
        Say("[KestSdk] OpenMoreGame");
        manager.OpenMoreGame();
    }

    public override bool GetSpecialGameSwitch()
    {
        bool flag = manager.getCustomSwitch();
        Say("[KestSdk] GetSpecialGameSwitch result：{0}", flag);
        return flag;
    }

    /// <summary>
    /// Sends one JSON object with the event's name, its converted items nested under "data", and
    /// the level as its number.
    /// </summary>
    public override void Track(string eventName, KVItems items, EventLevel level)
    {
        Say("[KestSdk] Track eventName：{0} items:{1} level:{2}", eventName, items, level);
        var report = new Dictionary<string, object>
        {
            ["eventName"] = eventName,
            ["data"] = ToTrackDictionaryData(items),
            ["level"] = (int)level,
        };
        manager.ReportEvent(PlimoJson.ToJson(report));
    }

    /// <summary>
    /// Unlike Track, sends the converted items as the top-level object, with no name or level
    /// around them.
    /// </summary>
    public override void TrackUserProperty(KVItems items)
    {
        Say("[KestSdk] TrackUserProperty items:{0}", items);
        manager.ReportUserProperty(PlimoJson.ToJson(ToTrackDictionaryData(items)));
    }

    /// <summary>
    /// Numbers stay numbers (one that is not finite, which JSON cannot hold, goes as its text), a
    /// missing value counts as 1, a flag becomes "true"/"false", the rest its text.
    /// </summary>
    public static Dictionary<string, object> ToTrackDictionaryData(KVItems items)
    {
        var data = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in items)
        {
            // For example, null gives 1, 2.5f stays 2.5, true gives "true" and NaN becomes text.
            // Only int, long, float and double count as numbers here; a decimal or a short falls
            // to the last arm and is sent as text. A repeated key keeps its last value.
            data[key] = value switch
            {
                null => 1,
                int or long => value,
                float number => float.IsFinite(number) ? number : SdkText.Of(number),
                double number => double.IsFinite(number) ? number : SdkText.Of(number),
                bool flag => flag ? "true" : "false",
                _ => SdkText.Of(value),
            };
        }
        return data;
    }

    // The desktop has a sidebar only in a launch that stands for an entry from one (--sidebar-entry).
    public override bool IsSupportSidebar() => KestSDKManager.SidebarEntry ? Simulated(nameof(IsSupportSidebar)) : base.IsSupportSidebar();

    /// <summary>
    /// Follows the same switch as IsSupportSidebar, so a simulated launch answers true to both and
    /// any other launch gets the base answers.
    /// </summary>
    public override bool IsEnterFromSidebar() => KestSDKManager.SidebarEntry ? Simulated(nameof(IsEnterFromSidebar)) : base.IsEnterFromSidebar();

    public override void NavigateToSidebar(Action? success, Action<string>? fail)
    {
        if (!KestSDKManager.SidebarEntry)
        {
            base.NavigateToSidebar(success, fail);
            return;
        }
        Say("[KestSdk] NavigateToSidebar: the simulated sidebar opens");
        // Runs before NavigateToSidebar returns; fail is not used in a simulated launch.
        success?.Invoke();
    }

    static bool Simulated(string operation)
    {
        Say($"[KestSdk] {operation}: a simulated sidebar launch, true");
        return true;
    }
}
