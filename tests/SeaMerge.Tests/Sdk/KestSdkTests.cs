/*
 * Runs the Kest channel through the facade: login and account events, rewarded videos,
 * interstitials, banners, event reports and the answers that depend on the sub-channel. Requests
 * go in through game.Sdk, while KestSDKManager gives access to the account events, the sub-channel
 * value and the advertisement panel. The constructor hooks the shared advertisement handlers and
 * collects their events in seen, so a test can compare them with the callbacks of its own request.
 * Time moves only when a test advances the host, which makes the countdowns exact.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class KestSdkTests : IDisposable
{
    readonly SdkHost game = SdkHost.OnChannel(AppChannel.Kest);
    readonly List<string> seen = new();

    public KestSdkTests()
    {
        // Reading Sdk makes the facade before the listeners are attached.
        _ = game.Sdk;
        PlimoADListener.VideoHandler.OnShowSuccess += () => seen.Add("video shown");
        PlimoADListener.VideoHandler.OnAdClosed += () => seen.Add("video closed");
        PlimoADListener.InterHandler.OnAdClosed += () => seen.Add("inter closed");
    }

    public void Dispose() => game.Dispose();

    KestSDKManager Manager => KestSDKManager.instance;

    /// <summary>
    /// Clicks the close button as a player would: its centre is converted from canvas to screen
    /// coordinates, then pressed and released at that one point. Panel must exist, so an
    /// advertisement has to be requested first.
    /// </summary>
    void PressClose()
    {
        var button = Manager.Panel!.CloseButton.GameObject;
        var canvas = Manager.Panel.GetComponent<Canvas>()!;
        var centre = canvas.CanvasToScreen(button.RectTransform!.GetCanvasRect().Center);
        game.Host.PressScreen(centre);
        game.Host.ReleaseScreen(centre);
    }

    [Fact]
    public void TheLoginSucceedsOnceAndTellsThePublisherWhoPlays()
    {
        var results = new List<string>();
        game.Sdk.InitSdk(() => results.Add("init"), () => results.Add("init failed"));
        game.Sdk.Login(() => results.Add("login"), () => results.Add("login failed"));
        // The login has already completed, so these two reports may only write log lines; running
        // a login callback again would add a third entry to results.
        Manager.Report(KestAccountEvent.LoginFailed);
        Manager.Report(KestAccountEvent.SwitchAccount);
        Assert.Equal(["init", "login"], results);
        Assert.Equal(new KestPlayerData(2, Device.UniqueIdentifier, "player", "1", "1", "desktop"), Manager.SubmittedPlayerData);
        Assert.True(game.Host.LogContains("登录成功,进入游戏..."));
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Error && e.Message == "登录失败！");
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Error && e.Message == "Account switching succeeded");
        Assert.Equal(["[KestSdk] OnCreate...", "[KestSdk] OnCreate Done!"], game.Host.Log.Select(e => e.Message).Where(m => m.StartsWith("[KestSdk] OnCreate", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(ChannelName._4399, true)]
    [InlineData(ChannelName._4399_AD, true)]
    [InlineData(ChannelName.Oppo, false)]
    public void ALogoutEndsTheGameOnlyOnThe4399Channels(ChannelName channel, bool quits)
    {
        Manager.ChannelValue = (int)channel;
        Manager.Report(KestAccountEvent.Logout);
        Assert.Equal(quits, game.Host.Runtime.QuitRequested);
        Assert.Contains("[KestSdk] OnLoginOut", game.SdkLines());
        // The explanatory line is tied to the same condition as the quit, so Oppo logs the logout
        // but neither ends the game nor prints this line.
        Assert.Equal(quits, game.SdkLines().Contains("[KestSdk] _4399,_4399_AD 特殊处理，登出时杀掉游戏进程"));
    }

    [Fact]
    public void ARewardedVideoIsEarnedWhenItsThreeSecondsAreOver()
    {
        var result = new List<string>();
        Assert.True(game.Sdk.GetVideoFlag());
        game.Sdk.ShowVideo("popup_failed", () => result.Add("earned"), () => result.Add("lost"));
        var panel = Manager.Panel!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal("3", panel.SecondsShown);
        Assert.Contains(panel.GameObject.GetComponentsInChildren<Text>(), t => t.Value == "广告");
        Assert.True(panel.GetComponent<Canvas>()!.SortingOrder >= 30000);
        // While one video plays the flag is false, and it turns true again once the panel has
        // closed.
        Assert.False(game.Sdk.GetVideoFlag());
        game.Host.Seconds(1);
        Assert.Equal("2", panel.SecondsShown);
        // 1 + 1.9 = 2.9 seconds leaves the reward open; the next 0.1 completes the three seconds
        // and pays it.
        game.Host.Seconds(1.9f);
        Assert.Empty(result);
        game.Host.Seconds(0.1f);
        Assert.Equal(["earned"], result);
        Assert.Equal(["video shown", "video closed"], seen);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.True(game.Sdk.GetVideoFlag());
    }

    [Fact]
    public void ARewardedVideoClosedEarlyIsLostAndASecondRequestMeanwhileIsRefused()
    {
        var result = new List<string>();
        game.Sdk.ShowVideo("booster_bomb", () => result.Add("earned"), () => result.Add("lost"));
        // The refusal runs the second request's own failure callback at once and leaves the
        // callbacks of the running video untouched.
        game.Sdk.ShowVideo("booster_shake", () => result.Add("second earned"), () => result.Add("second lost"));
        Assert.Equal(["second lost"], result);
        game.Host.Seconds(1);
        PressClose();
        Assert.Equal(["second lost", "lost"], result);
        // Five more seconds carry the clock well past the original countdown, so a count of 2
        // proves that closing early also stopped the later reward.
        game.Host.Seconds(5);
        Assert.Equal(2, result.Count);
        Assert.False(Manager.IsPlayingAd);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void AnInterstitialClosesOnItsButtonOrAfterItsCountdown(bool pressClose, float closedAfter)
    {
        float? closedAt = null;
        // Game time stands still under the advertisement; its countdown runs on real time.
        game.Sdk.ShowInters("inter_loop", () => closedAt = Time.UnscaledTime);
        // The wait stops just short of one second because the click may take frames of its own;
        // the close time is compared to one decimal, so it still counts as 1.
        game.Host.Seconds(0.98f);
        if (pressClose)
            PressClose();
        // Together with the first wait this passes three seconds, enough for the countdown to
        // close the untouched advertisement. In the pressed case the single entry in seen shows
        // that the countdown does not close it a second time.
        game.Host.Seconds(3);
        Assert.Equal(closedAfter, closedAt!.Value, 1);
        Assert.Equal(["inter closed"], seen);
    }

    [Fact]
    public void WithAdsOffNothingIsAvailableAndRequestsEndAtOnce()
    {
        KestSDKManager.Mode = AdsMode.None;
        var result = new List<string>();
        Assert.False(game.Sdk.GetVideoFlag());
        Assert.False(game.Sdk.GetIntersFlag());
        game.Sdk.ShowVideo("popup_failed", () => result.Add("earned"), () => result.Add("lost"));
        game.Sdk.ShowInters("gameplay", () => result.Add("closed"));
        Assert.Equal(["lost", "closed"], result);
        // No panel was even built, so the callbacks came straight from the refusal.
        Assert.Null(Manager.Panel);
    }

    [Fact]
    public void BannersAreNotOnTheDesktopAndSaySo()
    {
        game.Sdk.ShowBanner(BannerType.Bottom);
        var lines = game.SdkLines();
        Assert.Contains("[KestSdk] ShowBanner arg：Bottom", lines);
        Assert.Contains("BannerHandler OnShowFail", lines);
    }

    [Fact]
    public void TrackedEventsReachThePublisherAsJsonWithTheirValuesConverted()
    {
        // Numbers pass unchanged, true becomes the text "true", null becomes 1 and the character
        // 'x' a one-letter text; the level is written as its number, 2.
        game.Sdk.Track("level_end", new KVItems { ["score"] = 12, ["time"] = 1.5, ["won"] = true, ["mode"] = null, ["name"] = 'x' }, EventLevel.Level_2);
        Assert.Contains("""[KestSDKManager] ReportEvent {"eventName":"level_end","data":{"score":12,"time":1.5,"won":"true","mode":1,"name":"x"},"level":2}""", game.SdkLines());
        game.Sdk.TrackUserProperty("vip", false);
        Assert.Contains("""[KestSDKManager] ReportUserProperty {"vip":"false"}""", game.SdkLines());
    }

    [Theory]
    [InlineData(ChannelName.HuaWei_Sea, false, false)]
    [InlineData(ChannelName.Honor_Sea, false, false)]
    [InlineData(ChannelName.Oppo, true, true)]
    [InlineData(ChannelName.Unknown, true, false)]
    public void TheSubChannelDecidesCounselAndMoreGames(ChannelName channel, bool counsel, bool moreGames)
    {
        // The sub-channel is set after the game has started, so both answers must be worked out
        // from the current value at each call.
        Manager.ChannelValue = (int)channel;
        Assert.Equal((counsel, moreGames), (game.Sdk.HasGameCounsel(), game.Sdk.HasMoreGame()));
    }
}
