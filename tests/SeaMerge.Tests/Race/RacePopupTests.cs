/*
 * Drives the race popup through its own buttons on a booted home screen and compares what it shows
 * with the session and the store. Open boots home, optionally after a race state has been written
 * to the store, and brings the popup up. Time then passes only through the fixture, while the wall
 * clock stays fixed from the constructor until Dispose. Places are counted from 0, so the last of
 * five racers is 4.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Screens;

namespace SeaMerge.Tests.Race;

/// <summary>The race popup on the home screen: starting, the clock's text, the places, the end and the reward.</summary>
public sealed class RacePopupTests : IDisposable
{
    /// <summary>
    /// Set only by Open, so each test has to call it: Dispose uses the fixture without a null
    /// check.
    /// </summary>
    ScreenFixture home = null!;

    public RacePopupTests() => RaceStore.FixClock();

    public void Dispose()
    {
        home.Dispose();
        LocalClock.Provider = TimeProvider.System;
    }

    /// <summary>
    /// The store has to be written before the boot, hence the callback. The 0.4 s let the popup
    /// finish opening before a test taps in it.
    /// </summary>
    PopupRace Open(Action? beforeBoot = null)
    {
        home = new ScreenFixture(SceneTypes.Home, beforeBoot);
        home.Get<HomeScreen>().OnTapLevelRace();
        home.Seconds(0.4f);
        return PopupRace.instance!;
    }

    SeamlessData Session => SeamlessData.instance!;

    /// <summary>
    /// Reads the place from the layout instead of rankPlayer: the row's distance below the first
    /// row, in steps. A row four rowStep lower gives 4, and rounding absorbs small float
    /// differences.
    /// </summary>
    static int Place(CellRackingRace row, PopupRace popup) =>
        (int)MathF.Round((popup.firstRowPosition.Y - row.GameObject.RectTransform!.AnchoredPosition.Y) / popup.rowStep);

    [Fact]
    public void StartingARaceShowsThePlayerFirstWithNoPointsThenBehindTheBots()
    {
        var popup = Open();
        Assert.True(popup.confirmRace.ActiveSelf);
        home.Tap("StartRace", popup);
        Assert.True(popup.rackingRace.ActiveSelf);
        Assert.True(UserData.race_is_on);
        Assert.Equal(0, popup.rankPlayer);
        Assert.Equal("0/3000", popup.cellRacePlayer.textProcess.Value);
        Assert.All(popup.cellRaceBot, b => Assert.NotEqual("", b.namePlayer.Value));
        var speeds = UserData.GetDataRackingRace().cellBot.Select(b => b.speedRace).ToArray();
        Assert.Equal(speeds.Length, speeds.Distinct().Count());
        Assert.True(home.LoggedEvent(ConstEventName.start_race_btn_interact));

        // After ten seconds the bots have points and the player still has none, so the reopened
        // popup must rank the player last.
        home.Seconds(10);
        home.Tap("ContinueRace", popup);
        home.Seconds(0.5f);
        home.Get<HomeScreen>().OnTapLevelRace();
        home.Seconds(0.4f);
        Assert.Equal(4, popup.rankPlayer);
        Assert.Equal(4, Place(popup.cellRacePlayer, popup));
        Assert.Equal(4, Session.GetRankLevelRace());
    }

    [Fact]
    public void TheClockShowsTheTimeLeftAsMinutesAndSecondsAndNeverGoesBelowZero()
    {
        var popup = Open();
        home.Tap("StartRace", popup);
        // The first tick takes the clock from 30 to 29 at once, and 29 - (-384) leaves 413 s,
        // which is 06:53.
        Assert.Equal("06:53", popup.textTimeCounter.Value);
        home.Seconds(100);
        Assert.Equal("05:13", popup.textTimeCounter.Value);
        // Together 412.5 s have passed, which is 412 further ticks and leaves one second.
        home.Seconds(312.5f);
        Assert.Equal("00:01", popup.textTimeCounter.Value);
        home.Seconds(2);
        Assert.Equal(PopupRace.EndedClock, popup.textTimeCounter.Value);
        Assert.True(UserData.GetDataRackingRace().raceCompleteed);
        Assert.True(home.Get<HomeScreen>().notiRace.ActiveSelf);
        // Catches a negative clock text in the log, such as 00:-01: six characters with the colon
        // at index 2.
        Assert.DoesNotContain(home.Game.Host.Log, e => e.Message.Contains('-') && e.Message.Length == 6 && e.Message[2] == ':');
    }

    [Fact]
    public void ASecondRaceInTheSameRunGetsTheFullTime()
    {
        var popup = Open();
        home.Tap("StartRace", popup);
        home.Seconds(420);
        Assert.True(UserData.GetDataRackingRace().raceCompleteed);
        // The button depends on the place reached. Taking a reward may leave the popup open, so
        // the race is then cleared by the second tap below.
        home.Tap(popup.objBtGetReward.ActiveSelf ? "GetReward" : "ContinueRace", popup);
        home.Seconds(0.5f);
        if (popup.GameObject.ActiveSelf)
            home.Tap("ContinueRace", popup);
        home.Seconds(0.5f);
        Assert.False(UserData.race_is_on);
        home.Get<HomeScreen>().OnTapLevelRace();
        home.Seconds(0.4f);
        home.Tap("StartRace", popup);
        Assert.Equal("06:53", popup.textTimeCounter.Value);
        Assert.Equal(29, Session.timeStop);
    }

    // Bots at 1, 2, 3 and 4 points a second over the whole race of 414 s: 414, 828, 1242 and 1656 points.
    [Theory]
    [InlineData(2000, 0, 3, true, true, true)]
    [InlineData(1500, 1, 2, true, true, false)]
    [InlineData(1242, 2, 1, true, false, false)]
    [InlineData(1000, 2, 1, true, false, false)]
    public void TakingTheRewardPaysByPlaceCountsForKingRaceAndClearsTheRace(int score, int place, int pictures, bool net, bool shake, bool bomb)
    {
        // A bot with as many points as the player ranks ahead: 1500 is behind 1656 alone and gets
        // place 1, while 1242 is also behind the bot it ties with and gets place 2.
        var popup = Open(() => RaceStore.EndedByTheClock(score, RaceStore.Bots(1, 2, 3, 4)));
        Assert.Equal(place, popup.rankPlayer);
        Assert.Equal(place, Session.GetRankLevelRace());
        Assert.Equal(place, Place(popup.cellRacePlayer, popup));
        Assert.True(home.Get<HomeScreen>().notiRace.ActiveSelf);
        Assert.False(popup.objBtContinue.ActiveSelf);
        home.Tap("GetReward", popup);
        home.Seconds(0.4f);

        Assert.True(popup.popupGetReward.ActiveSelf);
        Assert.Equal(pictures, popup.listReward.Count(p => p.ActiveSelf));
        // Each count is 1 in a new store, so 2 means that one was paid: all three for place 0, net
        // and shake for place 1, net alone for place 2.
        Assert.Equal((net ? 2 : 1, shake ? 2 : 1, bomb ? 2 : 1), (UserData.countBoosterNet, UserData.countBoosterShake, UserData.countBoosterBomb));
        Assert.Equal(1, UserData.countOnTopRaceA);
        Assert.True(UserData.GetStatusCompleteAchievement((int)NameAchievement.kingRace, 0));
        Assert.False(UserData.race_is_on);
        Assert.False(UserData.GetDataRackingRace().raceCompleteed);
        Assert.False(home.Get<HomeScreen>().notiRace.ActiveSelf);

        // The button is gone and a second press on the reward's place pays nothing.
        Assert.False(popup.objBtGetReward.ActiveSelf);
        popup.OnTapGetReward();
        Assert.Equal(1, UserData.countOnTopRaceA);
    }

    [Theory]
    [InlineData(800, 3)]
    [InlineData(0, 4)]
    public void APlaceOfThreeOrFourShowsTheEndOfTimeAndContinueClearsTheRace(int score, int place)
    {
        // 800 is below 828, 1242 and 1656, which gives place 3; 0 is below all four bots.
        var popup = Open(() => RaceStore.EndedByTheClock(score, RaceStore.Bots(1, 2, 3, 4)));
        Assert.Equal(place, popup.rankPlayer);
        Assert.Equal(place, Session.GetRankLevelRace());
        Assert.True(popup.imgEndTime.ActiveSelf);
        Assert.False(popup.imgDescribe.ActiveSelf);
        Assert.False(popup.objBtGetReward.ActiveSelf);
        home.Tap("ContinueRace", popup);
        Assert.False(UserData.race_is_on);
        Assert.Equal(0, UserData.countOnTopRaceA);
        Assert.Equal(1, UserData.countBoosterNet);
    }

    [Fact]
    public void ARaceEndedEarlyIsRankedAtThePlayersFinishingTime()
    {
        var popup = Open(() =>
        {
            // Over the whole 414 s a speed of 8 would make 3312 points and pass the target. Taken
            // at the player's 300 s it makes 2400, so the player stays first.
            var race = RaceStore.Bots(1, 2, 3, 8);
            race.over_the_progress = true;
            race.cellPlayer.timeComplete = 300;
            RaceStore.EndedByTheClock(3000, race);
        });
        // At 300 s the fastest bot has 2400 points.
        Assert.Equal(0, popup.rankPlayer);
        Assert.Equal("2400/3000", popup.cellRaceBot[3].textProcess.Value);
    }

    [Fact]
    public void LeavingTheHomeScreenLetsGoOfTheClockTextAndThePopup()
    {
        var popup = Open();
        home.Tap("StartRace", popup);
        Assert.Same(popup.textTimeCounter, Session.textCounter);
        SDkBridge.instance!.LoadScene(SceneTypes.ModeBase, null, null);
        // The session lives on and ticks several times in the new scene, so a text it still held
        // would be written after its screen is gone.
        home.Seconds(3);
        Assert.Null(Session.textCounter);
        Assert.Null(PopupRace.instance);
        Assert.True(Session.RaceClockRunning);
        Assert.Equal(0, home.Game.Runtime.ErrorCount);
    }
}
