/*
 * Drives SDkBridge through start-up, ads, scene loads and banners against channels that are
 * scripted, simulated or cannot be made. A test first creates an SdkHost for a channel and then
 * adds the bridge, which begins SDK start-up and login at once; from there the test moves time
 * forward or reports SDK results by hand. The bridge and its state are static, so they are tied to
 * the life of the host, which Dispose ends.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Sdk;

namespace SeaMerge.Tests.Services;

public sealed class SDkBridgeTests : IDisposable
{
    /// <summary>
    /// Not set by the constructor, because the channel differs between tests. Each test must assign
    /// it, directly or through Start, or Dispose fails on null.
    /// </summary>
    SdkHost game = null!;

    public void Dispose() => game.Dispose();

    ScriptedChannel Script => ScriptedChannel.Current;

    SDkBridge Start(AppChannel channel)
    {
        // The host must come first, since adding the component already runs the first SDK start on
        // the chosen channel.
        game = SdkHost.OnChannel(channel);
        return new GameObject("SDkBridge").AddComponent<SDkBridge>();
    }

    [Fact]
    public void StartUpLogsInThenRunsTheStoredActionOnceTheAssetSystemIsReady()
    {
        game = SdkHost.OnChannel(AppChannel.Kest);
        int runs = 0;
        // Stored before the bridge exists, so that it is waiting when the asset system becomes
        // ready one frame later. It is cleared after its run and so cannot run twice.
        SDkBridge.afterInitAct = () => runs++;
        var bridge = new GameObject("SDkBridge").AddComponent<SDkBridge>();
        Assert.Same(bridge, SDkBridge.instance);
        Assert.True(SDkBridge.IsInit);
        Assert.False(SDkBridge.IsInitAA);
        Assert.Equal(0, runs);
        game.Host.Frames(1);
        Assert.True(SDkBridge.IsInitAA);
        Assert.Equal(1, runs);
        Assert.Null(SDkBridge.afterInitAct);
        var lines = game.Host.Log.Select(e => e.Message).ToList();
        // The log gives the order: SDK started, logged in, asset system ready.
        Assert.True(lines.IndexOf("sdk初始化成功") < lines.IndexOf("登录成功"));
        Assert.True(lines.IndexOf("登录成功") < lines.IndexOf("资源系统初始化完成"));
        game.Host.Runtime.Scenes.LoadScene(nameof(SceneTypes.Home));
        game.Host.Frames(1);
        Assert.Same(bridge, SDkBridge.instance);
    }

    [Fact]
    public void FailedStartsAndLoginsAreRetriedEveryThreeSecondsFromTheStart()
    {
        game = SdkHost.OnChannel(AppChannel.Vivo_Zorvik);
        // Attempts fall at 0, 3, 6 and 9 seconds. The first two fail at SDK start, the third
        // starts but fails at login, and the fourth succeeds, giving four start calls and two
        // logins.
        Script.InitFailures = 2;
        Script.LoginFailures = 1;
        new GameObject("SDkBridge").AddComponent<SDkBridge>();
        Assert.Equal((1, 0), (Script.InitCalls, Script.LoginCalls));
        game.Host.Seconds(2.9f);
        Assert.Equal(1, Script.InitCalls);
        game.Host.Seconds(0.2f);
        Assert.Equal((2, 0), (Script.InitCalls, Script.LoginCalls));
        game.Host.Seconds(3);
        // A failed login repeats the whole start-up, SDK start included, not the login alone.
        Assert.Equal((3, 1), (Script.InitCalls, Script.LoginCalls));
        Assert.False(SDkBridge.IsInit);
        game.Host.Seconds(3);
        Assert.Equal((4, 2), (Script.InitCalls, Script.LoginCalls));
        Assert.True(SDkBridge.IsInit);
        Assert.Equal(3, game.Host.LogCount("尝试重新初始化sdk"));
        Assert.Equal(2, game.Host.LogCount("sdk初始化失败"));
        Assert.Equal(1, game.Host.LogCount("登录失败"));
        // Long enough for three more attempts, so an unchanged count shows that the retries stop
        // after success.
        game.Host.Seconds(10);
        Assert.Equal(4, Script.InitCalls);
    }

    [Theory]
    [InlineData(AppChannel.WeChat_Zorvik)]
    [InlineData(AppChannel.Huawei_Zorvik)]
    [InlineData(AppChannel.Oppo_Zorvik)]
    public void AChannelWhoseImplementationCannotBeMadeFailsItsStartUpAndIsRetried(AppChannel channel)
    {
        Start(channel);
        Assert.Null(game.Sdk.Implementation);
        Assert.Equal(1, game.Host.LogCount("sdk初始化失败"));
        game.Host.Seconds(6.1f);
        // Attempts at 0, 3 and 6 seconds give three failures. The retry line is also counted three
        // times, so it is written with each failure and not when the next attempt begins.
        Assert.Equal(3, game.Host.LogCount("sdk初始化失败"));
        Assert.Equal(3, game.Host.LogCount("尝试重新初始化sdk"));
        Assert.False(SDkBridge.IsInit);
    }

    [Fact]
    public void ASecondBridgeLeavesTheFirstInChargeAndTheStaticsEndWithTheGame()
    {
        var first = Start(AppChannel.Vivo_Zorvik);
        new GameObject("Another").AddComponent<SDkBridge>();
        Assert.Same(first, SDkBridge.instance);
        // The second bridge does not start the SDK again.
        Assert.Equal(1, Script.InitCalls);
        SDkBridge.afterInitAct = () => { };
        game.Dispose();
        Assert.Null(SDkBridge.instance);
        Assert.False(SDkBridge.IsInit);
        Assert.Null(SDkBridge.afterInitAct);
        // The game was already disposed above, so a new one is made for the class's own Dispose to
        // close.
        game = SdkHost.OnChannel(AppChannel.Test);
    }

    [Theory]
    [InlineData(true, "展示插屏")]
    [InlineData(false, "暂无插屏")]
    public void AnInterstitialRequestRunsItsCloseOnceBeforeReturning(bool available, string line)
    {
        var bridge = Start(AppChannel.Vivo_Zorvik);
        Script.HasInters = available;
        int closes = 0;
        Action onClose = () => closes++;
        // The two handlers add 1 and 10, so 11 means each ran exactly once; a second close would
        // give 22.
        onClose += () => closes += 10;
        bridge.ShowInterstitial("gameplay", onClose, true);
        Assert.Equal(11, closes);
        Assert.True(game.Host.LogContains(line));
        Assert.Equal(available ? ["gameplay"] : [], Script.Interstitials.Select(i => i.Placement));
        // A close reported by the SDK afterwards finds no pending callback and changes nothing.
        game.Sdk.OnExtraCallBack(CallBackCode.IntersOnClose, "");
        Assert.Equal(11, closes);
    }

    [Fact]
    public void ARewardedRequestWithoutAVideoFailsBeforeReturning()
    {
        var bridge = Start(AppChannel.Test);
        var result = new List<string>();
        bridge.ShowRewarded("popup_failed", () => result.Add("completed"), () => result.Add("failed"));
        Assert.Equal(["failed"], result);
        Assert.True(game.Host.LogContains("暂无视频广告"));
        // The failure callback may be null; the request still ends without completing or throwing.
        bridge.ShowRewarded("booster_fish_net", () => result.Add("completed"), null);
        Assert.Equal(["failed"], result);
    }

    [Theory]
    [InlineData(true, "completed", "播放视频广告成功")]
    [InlineData(false, "failed", "播放视频广告失败")]
    public void ARewardedVideoEndsInAtMostOneCallbackWhateverTheSdkReports(bool firstReport, string outcome, string line)
    {
        var bridge = Start(AppChannel.Vivo_Zorvik);
        var result = new List<string>();
        bridge.ShowRewarded("popup_achievement", () => result.Add("completed"), () => result.Add("failed"));
        Assert.Empty(result);
        // The first report decides the outcome. The contrary and the repeated report that follow
        // must not reach a callback or log the result again.
        game.Sdk.OnRewardVideoCallBack(firstReport);
        game.Sdk.OnRewardVideoCallBack(!firstReport);
        game.Sdk.OnRewardVideoCallBack(firstReport);
        Assert.Equal([outcome], result);
        Assert.Equal(1, game.Host.LogCount(line));
    }

    [Fact]
    public void TheSimulatedVideoOfTheDesktopCompletesAfterThreeSeconds()
    {
        var bridge = Start(AppChannel.Kest);
        var result = new List<string>();
        Assert.True(bridge.IsRewardReady());
        bridge.ShowRewarded("booster_shake", () => result.Add("completed"), () => result.Add("failed"));
        // The two checks, at 2.9 and 3.1 seconds, bracket the three second length of the simulated
        // video.
        game.Host.Seconds(2.9f);
        Assert.Empty(result);
        game.Host.Seconds(0.2f);
        Assert.Equal(["completed"], result);
    }

    /// <summary>
    /// The ways a channel can tell that a video succeeded: by its own timer, through the callback
    /// handed to it, through the SDK's native entry point, or through both of the last two.
    /// </summary>
    public enum VideoReport
    {
        DesktopCountdown,
        Callback,
        Native,
        CallbackAndNative,
    }

    void Report(VideoReport how)
    {
        if (how == VideoReport.DesktopCountdown)
            game.Host.Seconds(KestSDKManager.AdSeconds + 0.1f);
        // Separate conditions, not else branches, so that CallbackAndNative makes both reports for
        // one video. VideoSuccess is there only after a video has been requested, so ShowRewarded
        // must come first.
        if (how is VideoReport.Callback or VideoReport.CallbackAndNative)
            Script.VideoSuccess!();
        if (how is VideoReport.Native or VideoReport.CallbackAndNative)
            game.Sdk.OnRewardVideoCallBack(true);
    }

    [Theory]
    [InlineData(VideoReport.DesktopCountdown)]
    [InlineData(VideoReport.Callback)]
    [InlineData(VideoReport.Native)]
    [InlineData(VideoReport.CallbackAndNative)]
    public void EverySuccessfulVideoRaisesTheRewardEventOnceWhicheverWayTheChannelReportsIt(VideoReport how)
    {
        var bridge = Start(how == VideoReport.DesktopCountdown ? AppChannel.Kest : AppChannel.Vivo_Zorvik);
        int events = 0, completed = 0;
        PlimoSdk.OnVideoRewardSuccessEvent += () => events++;
        // The second round matters: the guard against double reports must be reset for a new
        // video, or its reward would be lost. The counts must read (1, 1) and then (2, 2).
        for (int video = 1; video <= 2; video++)
        {
            bridge.ShowRewarded("popup_failed", () => completed++, null);
            Report(how);
            Assert.Equal((video, video), (completed, events));
        }
    }

    [Fact]
    public void AScenesLoadReplacesTheCurrentOneAndLogsItsOutcome()
    {
        var bridge = Start(AppChannel.Test);
        var seen = new List<string>();
        // Created in the current scene, so its destruction shows that the load replaced the scene
        // and did not add to it.
        var splashObject = new GameObject("of the splash");
        bridge.LoadScene(SceneTypes.ModePK, () => seen.Add("loaded " + game.Host.Runtime.Scenes.ActiveSceneName), () => seen.Add("failed"));
        // The load is not done inside the call; its callback comes with the next frame, when the
        // new scene is already the active one.
        Assert.Empty(seen);
        game.Host.Frames(1);
        Assert.Equal(["loaded ModePK"], seen);
        Assert.True(splashObject.IsDestroyed);
        Assert.True(game.Host.LogContains("场景:ModePK加载成功"));
        // Both callbacks are optional.
        bridge.LoadScene(SceneTypes.Home, null, null);
        game.Host.Frames(1);
        Assert.Equal("Home", game.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ASceneThatCannotLoadIsReportedAndTheCurrentOneStays()
    {
        // Only ModeBase is made available, so loading Home has to fail.
        game = new SdkHost(new Dictionary<string, object?> { ["CHANNEL"] = (int)AppChannel.Test }, scenes: [SceneTypes.ModeBase]);
        var bridge = new GameObject("SDkBridge").AddComponent<SDkBridge>();
        var seen = new List<string>();
        bridge.LoadScene(SceneTypes.Home, () => seen.Add("loaded"), () => seen.Add("failed"));
        game.Host.Frames(1);
        Assert.Equal(["failed"], seen);
        Assert.Equal("ModeBase", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.True(game.Host.LogContains("场景:Home加载失败"));
    }

    [Fact]
    public void BannersGoToTheBottomThroughTheFacade()
    {
        var bridge = Start(AppChannel.Kest);
        bridge.ShowBanner();
        bridge.HideBanner();
        Assert.True(game.Host.LogContains("显示banner"));
        Assert.True(game.Host.LogContains("隐藏banner"));
        // ShowBanner takes no position from the caller, so "Bottom" is supplied on the way to the
        // SDK.
        Assert.Contains("[KestSdk] ShowBanner arg：Bottom", game.SdkLines());
        Assert.Contains("[KestSdk] HideBanner", game.SdkLines());
    }
}
