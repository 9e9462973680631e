/*
 * Checks when the paced interstitials of a session are asked for, by running game time and
 * comparing the requests the scripted channel recorded. The first, inter_start, comes about 10 s
 * after launch, and a countdown in play seconds then leads to each inter_loop. Tests change the
 * remote configuration or the merge flag first, then play, switch scenes or reset the countdown.
 * AssertAsked compares placements and times.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Sdk;

namespace SeaMerge.Tests.Services;

/// <summary>
/// The paced interstitials of a session, on a channel that records when each is asked for. The
/// classic scene is the game's own, played without a drop, so its game is never lost.
/// </summary>
public sealed class AdPacingTests : IDisposable
{
    readonly SdkHost game;
    readonly SDkBridge bridge;

    public AdPacingTests()
    {
        // ModeBase comes first and is therefore booted, with the game's own builder. Home has no
        // builder, so it serves as a place outside the classic mode.
        game = new SdkHost(new Dictionary<string, object?> { ["CHANNEL"] = (int)AppChannel.Vivo_Zorvik },
            scenes: [SceneTypes.ModeBase, SceneTypes.Home], builders: new Dictionary<SceneTypes, Action> { [SceneTypes.ModeBase] = ModeBaseScene.Build });
        bridge = SDkBridge.instance!;
    }

    public void Dispose() => game.Dispose();

    static RemoteConfigData Remote => GameServiceController.instance.gameConfig.remoteConfig;

    SeamlessData Session => SeamlessData.instance!;

    List<(string Placement, float At)> Asked => ScriptedChannel.Current.Interstitials;

    /// <summary>The interstitials asked for so far, each within a frame or two of its expected time.</summary>
    void AssertAsked(params (string Placement, float At)[] expected)
    {
        // Comparing the placements first also compares their number; Zip below would silently drop
        // a surplus entry.
        Assert.Equal(expected.Select(e => e.Placement), Asked.Select(a => a.Placement));
        foreach (var (want, got) in expected.Zip(Asked))
            Assert.InRange(got.At, want.At - 0.01f, want.At + 0.05f);
    }

    void Play(float seconds) => game.Host.Seconds(seconds);

    void GoTo(SceneTypes scene)
    {
        bridge.LoadScene(scene, null, null);
        // The frame lets the scene change take effect before a test goes on.
        game.Host.Frames(1);
    }

    [Fact]
    public void TheFirstComesTenSecondsAfterLaunchThenOneEveryNinetySecondsOfClassicPlay()
    {
        SeamlessData.mergeFirstBallComplete = true;
        Play(200);
        AssertAsked(("inter_start", 10), ("inter_loop", 100), ("inter_loop", 190));
    }

    [Fact]
    public void AnInterStartBelowFiveGivesTheFirstAttemptFiveSecondsAfterTheSessionStarts()
    {
        // Set before any time has passed, so the first attempt is still to be made. The 3 is
        // raised to 5.
        Remote.interStart = 3;
        SeamlessData.mergeFirstBallComplete = true;
        Play(6);
        AssertAsked(("inter_start", 5));
    }

    [Fact]
    public void WithoutAMergeInTheClassicModeTheFirstAttemptRepeatsEveryFiveSeconds()
    {
        Play(60);
        Assert.Empty(Asked);
        Assert.True(Session.IsInvoking(nameof(SeamlessData.DelayShowInterStart)));
        GoTo(SceneTypes.Home);
        SeamlessData.mergeFirstBallComplete = true;
        Play(20);
        Assert.Empty(Asked);
        GoTo(SceneTypes.ModeBase);
        Play(5);
        // Attempts keep their 5 s rhythm from second 10 on. The one at 80 s still falls in Home,
        // so the first to succeed is at 85 s.
        AssertAsked(("inter_start", 85));
    }

    [Fact]
    public void OutsideTheClassicModeTheCountdownHolds()
    {
        SeamlessData.mergeFirstBallComplete = true;
        Play(30.5f);
        // The countdown starts at 90 when the first interstitial comes at 10 s, and 20 whole
        // seconds have passed by 30.5 s. The 40 s in Home take nothing off, which moves the next
        // one from 100 s to about 140 s.
        Assert.Equal(70, Session.limitTimeShowInter);
        GoTo(SceneTypes.Home);
        Play(40);
        Assert.Equal(70, Session.limitTimeShowInter);
        GoTo(SceneTypes.ModeBase);
        Play(71);
        Assert.Equal(["inter_start", "inter_loop"], Asked.Select(a => a.Placement));
        Assert.InRange(Asked[1].At, 140, 141.1f);
    }

    /// <summary>
    /// At 25.25 s the countdown is at 90 - 15 = 75, above the pause of 60, and stays. At 60.25 s it
    /// is at 40 and goes back up to 60, so the next one comes at 120.25 s.
    /// </summary>
    [Theory]
    [InlineData(25.25f, 75, 75, 100f)]
    [InlineData(60.25f, 40, 60, 120.25f)]
    public void AResetLeavesMoreThanTheAfterRewardPauseAloneAndOtherwiseWaitsItAgain(float resetAt, int left, int leftAfterReset, float nextLoop)
    {
        SeamlessData.mergeFirstBallComplete = true;
        Play(resetAt);
        Assert.Equal(left, Session.limitTimeShowInter);
        Session.ResetLoopInter();
        Assert.Equal(leftAfterReset, Session.limitTimeShowInter);
        Play(nextLoop - resetAt + 0.5f);
        AssertAsked(("inter_start", 10), ("inter_loop", nextLoop));
        Play(90);
        AssertAsked(("inter_start", 10), ("inter_loop", nextLoop), ("inter_loop", nextLoop + 90));
    }

    [Fact]
    public void ACompletedRewardedVideoPutsOffTheNextLoopingInterstitial()
    {
        SeamlessData.mergeFirstBallComplete = true;
        Play(70.25f);
        bridge.ShowRewarded("popup_failed", () => { }, () => { });
        // The scripted channel just keeps the video request, so the test reports its completion as
        // the native side would. The countdown, at 30 by then, goes up to 60.
        game.Sdk.OnRewardVideoCallBack(true);
        Assert.Equal(60, Session.limitTimeShowInter);
        Play(61);
        AssertAsked(("inter_start", 10), ("inter_loop", 130.25f));
    }

    [Fact]
    public void AResetBeforeTheLoopHasBegunChangesNothing()
    {
        Play(3);
        Session.ResetLoopInter();
        // After 3 s there is no countdown to reset, and the usual times of 10 s and 100 s must
        // still hold.
        Assert.Null(Session.loopInterAfterReward);
        SeamlessData.mergeFirstBallComplete = true;
        Play(100);
        AssertAsked(("inter_start", 10), ("inter_loop", 100));
    }

    [Theory]
    [InlineData(0, 60, false)]
    [InlineData(-5, 60, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, -3, true)]
    public void ACountdownOfZeroOrLessWaitsOneSecondInsteadOfAskingBackToBack(int interCapping, int afterReward, bool reset)
    {
        Remote.interCapping = interCapping;
        Remote.rw_Inter_Interval = afterReward;
        SeamlessData.mergeFirstBallComplete = true;
        // Stops half a second after the first interstitial, while the new countdown still has its
        // starting value.
        Play(10.5f);
        if (reset)
            Session.ResetLoopInter();
        Assert.Equal(1, Session.limitTimeShowInter);
        Play(5);
        var loops = Asked.Where(a => a.Placement == "inter_loop").Select(a => a.At).ToList();
        Assert.InRange(loops.Count, 1, 5);
        // Neighbouring requests must lie 1 s apart, to one decimal place.
        Assert.All(loops.Zip(loops.Skip(1)), pair => Assert.Equal(1f, pair.Second - pair.First, 1));
    }
}
