/*
 * Boots the home screen with a prepared store and checks what it shows and where its buttons lead.
 * Each test calls Boot first, which fills the shared fixture and returns the HomeScreen; data the
 * screen must see at its first set-up goes into the beforeBoot callback. Tests that change the
 * store later either switch the screen off and on or call SetEnableNoti, since the screen does not
 * follow the store by itself. Button tests tap by name, run some frames, and then read the event
 * log, the active scene and the open popups.
 */
namespace SeaMerge.Tests.Screens;

public sealed class HomeTests : IDisposable
{
    /// <summary>
    /// Null until Boot runs, so a test that skipped Boot would fail in Dispose.
    /// </summary>
    ScreenFixture home = null!;

    public void Dispose() => home.Dispose();

    HomeScreen Boot(Action? beforeBoot = null)
    {
        // The fixture runs beforeBoot after the game host exists and before the scene loads, so
        // the callback can write to the store and the screen's first set-up already sees it.
        home = new ScreenFixture(SceneTypes.Home, beforeBoot);
        return home.Get<HomeScreen>();
    }

    /// <summary>
    /// The start button gives way only when both conditions hold: a board is saved and the
    /// first-play flag is cleared. A cleared flag without a board, as in the second case, still
    /// shows start.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void TheContinueButtonsShowOnceAGameIsSavedAfterTheFirstPlay(bool saved, bool firstPlay, bool startShown)
    {
        var screen = Boot(() =>
        {
            if (saved)
                ScreenFixture.SaveBoard();
            UserData.first_click_start_game = firstPlay;
        });
        Assert.Equal(startShown, screen.objBtStartGame.ActiveSelf);
        Assert.All(screen.objBtContinueGame, b => Assert.Equal(!startShown, b.ActiveSelf));
    }

    [Fact]
    public void TheSetUpRunsAgainWheneverTheScreenIsShown()
    {
        var screen = Boot();
        Assert.True(screen.objBtStartGame.ActiveSelf);
        // These changes come after the boot, so they can reach the screen only through the set-up
        // that runs when it is shown again.
        ScreenFixture.SaveBoard();
        UserData.first_click_start_game = false;
        UserData.SetStatusCompleteDailyQuest(1, true);
        SeamlessData.instance!.showPopupRate = true;
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);
        Assert.False(screen.objBtStartGame.ActiveSelf);
        Assert.All(screen.objBtContinueGame, b => Assert.True(b.ActiveSelf));
        Assert.True(screen.notiQuest.ActiveSelf);
        // The flag is cleared and nothing is opened for it.
        Assert.False(SeamlessData.instance.showPopupRate);
        Assert.Empty(home.Game.Host.FindAll<AnimationPopup>(includeInactive: false));
    }

    [Fact]
    public void TheInternetCheckSwitchIsCopiedFromTheRemoteConfiguration()
    {
        var screen = Boot();
        var remote = GameServiceController.instance.gameConfig.remoteConfig;
        // Tries both values in turn, so the check cannot pass merely because the switch already
        // had the expected one.
        foreach (bool check in new[] { true, false })
        {
            remote.checkInternet = check;
            screen.GameObject.SetActive(false);
            screen.GameObject.SetActive(true);
            Assert.Equal(check, SeamlessData.instance!.enableCheckInternet);
        }
    }

    /// <summary>What the store holds for the dots, and which dots it lights: quest, achievement, race.</summary>
    [Theory]
    [InlineData("nothing", false, false, false)]
    [InlineData("quest done", true, false, false)]
    [InlineData("quest done and claimed", false, false, false)]
    [InlineData("high score level done", false, true, false)]
    [InlineData("whales top level done", false, true, false)]
    [InlineData("high score level done and claimed", false, false, false)]
    [InlineData("arena level done", false, false, false)]
    [InlineData("race top level done", false, false, false)]
    [InlineData("race completed", false, false, true)]
    public void TheDotsLightForWhatCanBeClaimed(string store, bool quest, bool achievement, bool race)
    {
        var screen = Boot();
        // "nothing" has no case and leaves the store as it was at boot. A misspelt name would fall
        // through in the same way.
        switch (store)
        {
            case "quest done":
                UserData.SetStatusCompleteDailyQuest((int)NameQuest.getUltimateCombo, true);
                break;
            case "quest done and claimed":
                // The quest is both completed and claimed, and the claim must put the dot out
                // again.
                UserData.SetStatusCompleteDailyQuest((int)NameQuest.mergeFish, true);
                UserData.SetStatusClaimQuest((int)NameQuest.mergeFish, true);
                break;
            case "high score level done":
                UserData.SetStatusCompleteAchievement((int)NameAchievement.highScore, 3, true);
                break;
            case "whales top level done":
                // The highest level index, which shows that the search for a claimable level
                // reaches the end of the range.
                UserData.SetStatusCompleteAchievement((int)NameAchievement.kingWhales, DataAchievement.LevelCount - 1, true);
                break;
            case "high score level done and claimed":
                UserData.SetStatusCompleteAchievement((int)NameAchievement.highScore, 0, true);
                UserData.SetStatusClaimAchievement((int)NameAchievement.highScore, 0, true);
                break;
            case "arena level done":
                // A completed arena level lights no dot, and neither does the race achievement
                // below: the achievement dot passes over these two kinds.
                UserData.SetStatusCompleteAchievement((int)NameAchievement.kingArena, 0, true);
                break;
            case "race top level done":
                UserData.SetStatusCompleteAchievement((int)NameAchievement.kingRace, DataAchievement.LevelCount - 1, true);
                break;
            case "race completed":
                // The race dot depends on the saved race record, not on the race achievement.
                UserData.SaveDataRackingRace(new DataRackingRace { raceCompleteed = true });
                break;
        }
        // Works the dots out again from the store without hiding and showing the screen.
        screen.SetEnableNoti();
        Assert.Equal((quest, achievement, race), (screen.notiQuest.ActiveSelf, screen.notiAchievement.ActiveSelf, screen.notiRace.ActiveSelf));
        // The check methods must agree with the dots that were just set.
        Assert.Equal(quest, screen.CheckShowNotiQuestComplete());
        Assert.Equal(achievement, screen.CheckShowNotiAchievementComplete());
    }

    [Theory]
    [InlineData("StartGame", TypeRunGame.Continue, TypeRunGame.Continue)]
    [InlineData("NewGame", TypeRunGame.Continue, TypeRunGame.Start)]
    [InlineData("ContinueGame", TypeRunGame.Start, TypeRunGame.Continue)]
    public void ThePlayButtonsLogTheTapSetHowTheGameBeginsAndLoadTheClassicGame(string button, TypeRunGame before, TypeRunGame after)
    {
        Boot(() =>
        {
            // The new-game and continue buttons are shown only with a saved board and a cleared
            // first-play flag, while the start button needs the untouched store.
            if (button != "StartGame")
            {
                ScreenFixture.SaveBoard();
                UserData.first_click_start_game = false;
            }
        });
        // For the new-game and continue buttons this is the opposite of the expected result, so
        // the tap has to change it. The start button must leave Continue as it is.
        SeamlessData.instance!.typeRunGame = before;
        home.Tap(button);
        home.Frames(1);
        Assert.True(home.LoggedEvent(ConstEventName.tap_to_play_interact));
        Assert.Equal(after, SeamlessData.instance.typeRunGame);
        Assert.Equal(nameof(SceneTypes.ModeBase), home.Scene);
        // Only the start-button case proves a change here, since the other two cleared the flag
        // before the boot.
        Assert.False(UserData.first_click_start_game);
    }

    [Fact]
    public void TheContinueButtonRestoresTheSavedBoard()
    {
        Boot(() =>
        {
            // 77 differs from the 42 that SaveBoard uses by default, and the saved board holds one
            // fish, which is why exactly one active ball is expected later.
            ScreenFixture.SaveBoard(score: 77);
            UserData.first_click_start_game = false;
        });
        home.Tap("ContinueGame");
        home.Frames(2);
        Assert.Equal(77, ModeBaseController.instance!.point);
        Assert.Single(PoolManager.instance!.GetAllBallActive());
    }

    [Theory]
    [InlineData("DailyQuest", ConstEventName.daily_interact, "PopupDailyQuest")]
    [InlineData("Achievement", ConstEventName.achievement_interact, "PopupAchievement")]
    public void TheProgressButtonsLogTheirEventsAndStayHome(string button, string eventName, string? popup)
    {
        Boot();
        home.Tap(button);
        home.Frames(2);
        Assert.True(home.LoggedEvent(eventName));
        Assert.Equal(nameof(SceneTypes.Home), home.Scene);
        // Inactive popups are left out, so the list must hold just the one that was opened, or be
        // empty when no popup is expected.
        Assert.Equal(popup is null ? [] : [popup], home.Game.Host.FindAll<AnimationPopup>(includeInactive: false).Select(p => p.GameObject.Name));
    }

    [Fact]
    public void TheLeaderboardButtonLogsAndOpensTheLeaderboard()
    {
        var screen = Boot();
        home.Tap("Leaderboard");
        // Long enough for the popup's opening animation to end.
        home.Seconds(0.4f);
        Assert.True(home.LoggedEvent(ConstEventName.home_leaderboard_btn_interact));
        Assert.Same(home.Get<LeaderBoardController>().GameObject, screen.objLeaderBoard);
        Assert.Equal("PopupLeaderBoard", Assert.Single(home.Game.Host.FindAll<AnimationPopup>(includeInactive: false)).GameObject.Name);
    }

    [Fact]
    public void TheRaceButtonLogsItsEventAndOpensTheRacePopup()
    {
        var screen = Boot();
        home.Tap("LevelRace");
        home.Frames(2);
        Assert.True(home.LoggedEvent(ConstEventName.level_race_interact));
        Assert.Equal(nameof(SceneTypes.Home), home.Scene);
        Assert.True(screen.popupRace!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDuelButtonShowsAndOpensTheDuel()
    {
        var screen = Boot();
        Assert.True(home.Shows("ModePK"));
        // Calls the handler directly, after the line above has established that the button is
        // shown.
        screen.OnTapModePK();
        home.Frames(2);
        Assert.True(home.LoggedEvent(ConstEventName.pvp_interact));
        Assert.Equal(nameof(SceneTypes.ModePK), home.Scene);
        Assert.NotNull(home.Game.Host.Find<PopupFindBot>());
    }

    [Fact]
    public void TheSidebarButtonIsHiddenWhereTheSdkHasNoSidebarAndItsHandlerOpensTheSidebarPopup()
    {
        var screen = Boot();
        Assert.False(home.Shows("Sidebar"));
        Assert.False(screen.objSidebar!.ActiveSelf);
        // The button is hidden here and cannot be tapped, so its handler is called directly. It
        // switches on the same object that was inactive a moment ago.
        screen.OnTapSidebar();
        Assert.True(screen.objSidebar.ActiveSelf);
        Assert.Equal(nameof(SceneTypes.Home), home.Scene);
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettingsWithoutReplayOrHome()
    {
        Boot();
        home.Tap("Settings");
        home.Seconds(0.4f);
        var settings = home.Get<PopupSetting>();
        Assert.True(settings.GameObject.ActiveSelf);
        // The search is limited to the popup, so buttons of the home screen behind it do not
        // count.
        Assert.False(home.Shows("Replay", settings));
        Assert.False(home.Shows("Home", settings));
        Assert.True(home.Shows("Rate", settings));
        Assert.True(home.Shows("Physics", settings));
    }

    /// <summary>
    /// The best score sits in the middle of the list, so taking the first or the last entry would
    /// fail. A best score of 0 is still shown; only an empty list hides the text.
    /// </summary>
    [Theory]
    [InlineData(new int[0], null)]
    [InlineData(new[] { 300, 1234, 5 }, "最高分 1234")]
    [InlineData(new[] { 0 }, "最高分 0")]
    public void TheBestScoreOfTheScoreListShowsOnceAGameHasEnded(int[] scores, string? shown)
    {
        var screen = Boot(() =>
        {
            foreach (int score in scores)
                LibraryRank.SaveNewRank(new DataRank { score = score });
        });
        Assert.Equal(shown is not null, screen.textHighScore.GameObject.ActiveSelf);
        if (shown is not null)
            Assert.Equal(shown, screen.textHighScore.Value);
    }
}
