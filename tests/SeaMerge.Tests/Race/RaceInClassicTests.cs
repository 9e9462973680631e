/*
 * Plays a race inside a booted classic game and checks how points and the clock end it. The
 * constructor fixes the wall clock and stores a running race at clock 0 with 2980 points before
 * the boot, so that the session finds it on starting. The tests then feed points through the mode
 * controller or let time run, and read the outcome from the store, the session and the session's
 * notice.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Race;

/// <summary>The race seen from a classic game: its points count, reaching the target ends it early, and the notice.</summary>
public sealed class RaceInClassicTests : IDisposable
{
    readonly GameHost game = new(seed: 7);

    public RaceInClassicTests()
    {
        RaceStore.FixClock();
        RaceStore.Running(0, 0, score: 2980);
        game.Boot(nameof(SceneTypes.ModeBase));
    }

    static ModeBaseController Mode => ModeBaseController.instance!;

    public void Dispose()
    {
        // The game goes first, so it shuts down under the fixed clock; the provider is static and
        // has to be put back for other tests.
        game.Dispose();
        LocalClock.Provider = TimeProvider.System;
    }

    SeamlessData Session => SeamlessData.instance!;

    GameObject Notice => Session.popupNotiRace!;

    [Fact]
    public void ClassicPointsCountForTheRaceUpToItsTarget()
    {
        Mode.UpdatePoint(6);
        Assert.Equal(2986, UserData.scoreRace);
        Mode.SetLastPoint(50);
        Assert.Equal(2986, UserData.scoreRace);
        Assert.False(Notice.ActiveSelf);
        // Only 14 points are missing by now, so the sum is cut at 3000.
        Mode.UpdatePoint(90);
        Assert.Equal(3000, UserData.scoreRace);
    }

    [Fact]
    public void ReachingTheTargetEndsTheRaceEarlyWithTheNoticeWhichHidesByItself()
    {
        // The first tick comes at once and 20 more follow; these 21 on top of the 30 s already run
        // make 51.
        game.Seconds(20.5f);
        Mode.UpdatePoint(25);
        var race = UserData.GetDataRackingRace();
        Assert.True(race.raceCompleteed && race.over_the_progress);
        // The clock started at 0, 30 s into the race.
        Assert.Equal(51, race.cellPlayer.timeComplete);
        Assert.False(Session.RaceClockRunning);
        Assert.True(Notice.ActiveInHierarchy);
        var notice = Notice.GetComponent<NotiRace>()!;
        Assert.Same(notice.spriteRank[0], notice.imgRank.Sprite);
        Assert.Equal(0, Session.GetRankLevelRace());
        game.Seconds(NotiRace.ShowSeconds + 0.2f);
        Assert.False(Notice.ActiveSelf);
        // The clock stays where the finish left it, and further points change nothing.
        Mode.UpdatePoint(300);
        Assert.Equal(3000, UserData.scoreRace);
    }

    [Fact]
    public void ATapHidesTheNoticeAndItNeverShowsOnTheHomeScreen()
    {
        Mode.UpdatePoint(25);
        Assert.True(Notice.ActiveSelf);
        UiTaps.Tap(Notice.GetComponent<Button>()!);
        game.Frames(2);
        Assert.False(Notice.ActiveSelf);

        Session.ShowNotiRace(2);
        SDkBridge.instance!.LoadScene(SceneTypes.Home, null, null);
        game.Frames(3);
        Assert.False(Notice.ActiveSelf);
    }

    [Fact]
    public void TheClockEndingTheRaceInAClassicGameShowsThePlaceThePopupWillShow()
    {
        UserData.scoreRace = 1300;
        // From clock 0 the race has 384 s left, so 420 s are enough. The player's 1300 points are
        // below the slowest bot's 1490, which gives place 4, counted from 0.
        game.Seconds(420);
        Assert.True(UserData.GetDataRackingRace().raceCompleteed);
        // The bots at 3.6 to 6.0 points a second have 1490 to 2484 points after 414 s.
        Assert.Same(Notice.GetComponent<NotiRace>()!.spriteRank[4], Notice.GetComponent<NotiRace>()!.imgRank.Sprite);
        Assert.Equal(4, Session.GetRankLevelRace());
    }
}
