/*
 * Checks how a duel ends, by time or by a tank overflowing, what an ending adds to the saved win
 * counters and the log, and how the clock runs, pauses and blinks. The duel is already past its
 * search when a test begins. Endings are caused either by calling the mode's methods or by leaving
 * a fish at rest in a game-over zone, and the first one decides the result. The counters are
 * static user data, so the tests read them beforehand and compare the difference.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Duel;

/// <summary>How a duel ends, what it counts, and its clock.</summary>
public sealed class DuelControllerTests : IDisposable
{
    readonly DuelFixture duel = new DuelFixture().Start();

    public void Dispose() => duel.Dispose();

    ModePkController Mode => duel.Mode;

    [Fact]
    public void ATieAtTimeUpIsAWinThatCounts()
    {
        int daily = UserData.winPvPDaily, all = UserData.countWinPvpA;
        Mode.pointPlayer = Mode.pointBot = 40;
        Mode.ActionEndGame();
        Assert.True(Mode.userWin);
        Assert.True(duel.Game.LogContains("pvp_complete"));
        Assert.True(duel.Game.LogContains("status_win : True"));
        Assert.Equal(daily + 1, UserData.winPvPDaily);
        Assert.Equal(all + 1, UserData.countWinPvpA);
        // The time-out sign, then the result popup with the win title.
        duel.Seconds(2);
        Assert.True(Mode.popupEndGame.GameObject.ActiveSelf);
        Assert.Equal(PopupEndGame.Titles[1], Mode.popupEndGame.textTitle.Value);
    }

    [Fact]
    public void ThePlayersTankOverflowingLosesWhileAhead()
    {
        int daily = UserData.winPvPDaily;
        // A big lead shows that the score has no say when the player's own tank overflows.
        Mode.pointPlayer = 500;
        // Height 3.95 in the tank's own units lies in its game-over zone; with no gravity and no
        // speed the fish counts as at rest there.
        var ball = duel.PlacePlayer(0, 0, 3.95f);
        ball.rb.GravityScale = 0;
        ball.rb.Velocity = Vector2.Zero;
        duel.Frames(3);
        Assert.True(Mode.stopPlay);
        Assert.False(Mode.userWin);
        Assert.True(duel.Game.LogContains("status_win : False"));
        Assert.Equal(daily, UserData.winPvPDaily);
    }

    [Fact]
    public void TheBotsTankOverflowingWinsAndItsFishShakeHalfASecondLater()
    {
        // Floor height -6 plus the fish's radius, and 0.02 more so that it starts just clear of
        // the floor.
        var resting = duel.PlaceBot(3, 0, -6 + FishArt.Radius(3) + 0.02f);
        var top = duel.PlaceBot(0, 1.5f, 3.95f);
        top.rb.GravityScale = 0;
        top.rb.Velocity = Vector2.Zero;
        duel.Frames(3);
        Assert.True(Mode.stopPlay);
        Assert.True(Mode.userWin);
        // The shake begins between the two looks, at about 0.45 s and 0.65 s after the ending;
        // until then the fish keeps its falling state.
        duel.Seconds(0.4f);
        Assert.True(resting.isFall);
        duel.Seconds(0.2f);
        Assert.False(resting.isFall);
        Assert.True(Tweens.IsTweening(resting.Transform));
    }

    [Fact]
    public void ASecondEndingIsIgnored()
    {
        int all = UserData.countWinPvpA;
        // The bot's overflow makes the player the winner. If the second call counted it would turn
        // that into a loss, and if the third did it would set endedByTime.
        Mode.ActionGameOver(isBot: true);
        Mode.ActionGameOver(isBot: false);
        Mode.ActionEndGame();
        Assert.True(Mode.userWin);
        Assert.False(Mode.endedByTime);
        Assert.Equal(all + 1, UserData.countWinPvpA);
        Assert.Equal(1, duel.Game.LogCount("pvp_complete"));
    }

    [Fact]
    public void TheLastFiveSecondsBlink()
    {
        // From 7 s, the first look comes with about 5.1 s left and no blink yet, the second with
        // about 4.6 s left and the sign visible. Five seconds later the time has run out and the
        // sign is clear again.
        duel.Clock.currentTime = 7;
        duel.Clock.SetStatusRunTime(true);
        duel.Seconds(1.9f);
        Assert.Equal(0, duel.Clock.imgNoti.Color.A, 3);
        duel.Seconds(0.5f);
        Assert.True(duel.Clock.imgNoti.Color.A > 0.1f);
        duel.Seconds(5);
        Assert.True(Mode.endedByTime);
        Assert.Equal(0, duel.Clock.imgNoti.Color.A, 3);
    }

    [Fact]
    public void PausingAndResumingTwiceWithinASecondKeepsTheTime()
    {
        float start = duel.Clock.currentTime;
        duel.Seconds(0.5f);
        // The pauses are shorter than a second on purpose: a clock loop that outlived its pause
        // would run on beside the one started by the resume, and the time would fall about twice
        // as fast.
        Mode.SetStatusRunGame(false);
        duel.Seconds(0.2f);
        Mode.SetStatusRunGame(true);
        duel.Seconds(0.1f);
        Mode.SetStatusRunGame(false);
        duel.Seconds(0.1f);
        Mode.SetStatusRunGame(true);
        duel.Seconds(10.05f);
        // One clock at a time: ten seconds of play take ten seconds, give or take the tick cut short by each resume.
        Assert.InRange(start - duel.Clock.currentTime, 9, 11);
    }

    [Fact]
    public void TheSettingsPauseTheDuelAndReplayReloadsIt()
    {
        var settings = duel.Game.Get<PopupSetting>();
        float left = duel.Clock.currentTime;
        settings.GameObject.SetActive(true);
        duel.Seconds(3);
        Assert.False(duel.Bot.runGame);
        // Compared exactly, as a paused clock must not lose even a part of a tick in three
        // seconds.
        Assert.Equal(left, duel.Clock.currentTime);
        settings.OffWave();
        Assert.False(Mode.objWave!.ActiveSelf);
        Assert.False(Mode.objWave1!.ActiveSelf);
        var find = duel.Find;
        settings.OnTapReplay();
        duel.Seconds(0.5f);
        Assert.Equal(nameof(SceneTypes.ModePK), duel.Game.Runtime.Scenes.ActiveSceneName);
        // The scene name is the same before and after a replay, so a different search popup object
        // is what proves the reload.
        Assert.NotSame(find, duel.Find);
        Assert.True(duel.Find.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ARemoteTimeLimitOfZeroOrLessCountsAs120(int remote)
    {
        Assert.Equal(Countdown.DefaultTimeLimit, Countdown.TimeLimitOf(remote));
        Assert.Equal(1, duel.Game.LogCount($"timeout_pvp is {remote}"));
        // Only zero and below fall back to the default; a limit as short as 3 is kept as it is.
        Assert.Equal(3, Countdown.TimeLimitOf(3));
    }
}
