/*
 * Runs the daily quest popup on the home screen from row layout to claims, skips by video, the
 * gift and the autoplayer. Open seeds the quest flags in UserData, boots the scene and opens the
 * popup; the tests then tap row buttons and read back both the rows and UserData. Complete and
 * claimed are separate flags, and a skipped quest is claimed without being complete. The gift
 * comes with the fifth claimed quest and raises the bomb, dart and shake counts by one each, while
 * the claims before it leave those counts alone.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

public sealed class DailyQuestTests : IDisposable
{
    ScreenFixture home = null!;
    PopupDailyQuest popup = null!;

    public void Dispose()
    {
        // The ads mode is static and outlives the fixture, so a test that switched it to None
        // would otherwise carry that into later tests.
        Plimo.KestSDKManager.Mode = Plimo.AdsMode.Simulated;
        home.Dispose();
    }

    /// <summary>Boots home with those quests complete and those claimed, and opens the popup with its button.</summary>
    void Open(int[] complete, int[]? claimed = null)
    {
        // The flags are set in the boot callback so that they are in place when the home screen
        // and its rows first read them.
        home = new ScreenFixture(SceneTypes.Home, () =>
        {
            foreach (int i in complete)
                UserData.SetStatusCompleteDailyQuest(i, true);
            foreach (int i in claimed ?? [])
                UserData.SetStatusClaimQuest(i, true);
        });
        popup = home.Get<HomeScreen>().popupDailyQuest!;
        home.Tap("DailyQuest");
        home.Seconds(0.4f);
        Assert.True(UiTaps.IsShown(popup.GameObject));
    }

    CellQuest Row(int index) => popup.listQuest[index];

    /// <summary>
    /// The list stays in quest order, which is why Row can index it; what the player sees is the
    /// sibling order, so the rows are sorted by that here.
    /// </summary>
    int[] RowOrder() => popup.listQuest.OrderBy(c => c.Transform.GetSiblingIndex()).Select(c => c.indexQuest).ToArray();

    (int Bomb, int Dart, int Shake) Boosters() => (UserData.countBoosterBomb, UserData.countBoosterDart, UserData.countBoosterShake);

    void ClaimAll()
    {
        // Iterates over a copy, so the loop does not depend on the list staying unchanged while
        // claims move rows.
        foreach (var row in popup.listQuest.ToList())
        {
            home.Tap(row.btClaim);
            home.Seconds(0.2f);
        }
    }

    [Fact]
    public void TheRowsSayWhatTheQuestsAskAndCompleteOnesComeFirstClaimedOnesLast()
    {
        // The five rows cover each case: 1 and 3 are ready to claim, 4 is complete and claimed, 0
        // was skipped, and 2 is still open.
        Open(complete: [1, 3, 4], claimed: [4, 0]);
        home.Seconds(0.3f);
        Assert.Equal(["赢得 1 场对战", "单局得分达到 1500", "合成 10 条第 6 级鱼", "使用 1 次道具", "达成 1 次最高连击"],
            popup.listQuest.Select(c => c.textQuest.Value));
        // Rows go in index order: 3 moved to the top after 1, so it is above it; 0 then 4 went to the bottom.
        Assert.Equal([3, 1, 2, 0, 4], RowOrder());
        // (claim shown, claim usable, skip shown, done badge)
        Assert.Equal((true, true, false, false), State(1));
        Assert.Equal((false, true, true, false), State(2));
        Assert.Equal((true, false, false, true), State(4));
        // Skipped: not complete, yet claimed.
        Assert.Equal((false, false, true, true), State(0));
        // Claimed quests fill this bar, not complete ones: 0 and 4 make 2 of 5, or 0.4, where the
        // three complete ones would give 0.6.
        Assert.Equal(0.4f, popup.imgProcess.FillAmount, 3);
        // The duel has no scene in this build: no button goes there; the classic quests have one.
        Assert.False(Row(0).btAction.GameObject.ActiveSelf);
        Assert.True(Row(2).btAction.GameObject.ActiveSelf);
        Assert.False(Row(1).btAction.GameObject.ActiveSelf);

        (bool, bool, bool, bool) State(int i) =>
            (Row(i).btClaim.GameObject.ActiveSelf, Row(i).btClaim.IsInteractable, Row(i).btGo.GameObject.ActiveSelf, Row(i).imgComplete.ActiveSelf);
    }

    [Fact]
    public void AClaimTappedTwiceClaimsOnceMovesTheRowDownAndTheDotFollowsOnClose()
    {
        Open(complete: [2]);
        Assert.True(home.Get<HomeScreen>().notiQuest.ActiveSelf);
        var claim = Row(2).btClaim;
        // The first two taps come with no frame between them, and the third after the claim has
        // been handled; together they may log and claim only once.
        UiTaps.Tap(claim);
        UiTaps.Tap(claim);
        home.Frames(2);
        home.Tap(claim);
        Assert.True(UserData.GetStatusClaimQuest(2));
        Assert.Equal(1, home.Game.LogCount("daily_quest_claim_btn_interact"));
        Assert.Equal(2, RowOrder()[^1]);
        Assert.True(Row(2).imgComplete.ActiveSelf);
        // One of each is what the player had before: a single claim adds no boosters, and only the
        // fifth brings the counts to two.
        Assert.Equal((1, 1, 1), Boosters());
        home.Tap("Close", popup);
        Assert.False(home.Get<HomeScreen>().notiQuest.ActiveSelf);
    }

    [Fact]
    public void TheFifthClaimGivesTheGiftOnceAndNoLaterTapGivesItAgain()
    {
        Open(complete: [0, 1, 2, 3, 4]);
        ClaimAll();
        // The counts have risen before Take is tapped, so the gift is credited with the fifth
        // claim and Take only closes its popup.
        Assert.Equal((2, 2, 2), Boosters());
        var gift = popup.popupGetReward;
        Assert.True(gift.ActiveSelf);
        // The gift picture changes only when the popup opens again.
        Assert.Same(QuestArt.Gift(false), popup.imgGift.Sprite);
        home.Seconds(0.4f);
        var take = UiTaps.Shown("Take", gift)!;
        UiTaps.Tap(take);
        UiTaps.Tap(take);
        home.Frames(2);
        home.Seconds(0.5f);
        Assert.False(gift.ActiveSelf);

        // Every claim button again, a skip, a direct call: nothing more.
        foreach (var row in popup.listQuest)
        {
            UiTaps.Tap(row.btClaim);
            home.Frames(1);
            // Direct calls go past the disabled state of the buttons, so the row's own methods
            // must refuse a second claim or skip too.
            row.ActionClaim();
            row.OnTapSkip();
        }
        home.Seconds(4);
        Assert.Equal((2, 2, 2), Boosters());
        Assert.False(gift.ActiveSelf);
        Assert.Equal(5, home.Game.LogCount("daily_quest_claim_btn_interact"));

        home.Tap("Close", popup);
        home.Seconds(0.5f);
        home.Tap("DailyQuest");
        home.Seconds(0.4f);
        Assert.Same(QuestArt.Gift(true), popup.imgGift.Sprite);
        Assert.Equal(1, popup.imgProcess.FillAmount, 3);
        Assert.False(gift.ActiveSelf);
    }

    [Fact]
    public void AClaimTheStoreCannotKeepShowsNothingClaimedAndGivesNoGiftUntilItIsKept()
    {
        // With four already claimed, quest 4 is the fifth, so this single claim decides over the
        // gift as well.
        Open(complete: [0, 1, 2, 3, 4], claimed: [0, 1, 2, 3]);
        var before = Boosters();
        BusyStore.While(() =>
        {
            home.Tap(Row(4).btClaim);
            home.Seconds(0.5f);
        });
        // The claim failed to reach the store, so the row must stay claimable, with no badge, gift
        // or log entry; the same button then succeeds once the store is free.
        Assert.False(UserData.GetStatusClaimQuest(4));
        Assert.Equal(before, Boosters());
        Assert.True(Row(4).btClaim.IsInteractable);
        Assert.False(Row(4).imgComplete.ActiveSelf);
        Assert.False(popup.popupGetReward.ActiveSelf);
        Assert.Equal(0, home.Game.LogCount("daily_quest_claim_btn_interact"));

        home.Tap(Row(4).btClaim);
        home.Seconds(0.5f);
        Assert.True(UserData.GetStatusClaimQuest(4));
        Assert.Equal((before.Bomb + 1, before.Dart + 1, before.Shake + 1), Boosters());
        Assert.True(popup.popupGetReward.ActiveSelf);
    }

    [Fact]
    public void ASkipWithoutAVideoChangesNothingAndAWatchedOneClaimsWithoutCompleting()
    {
        Open(complete: [0, 1, 2, 4]);
        // With no video to show, the skip tap is still logged, but the quest stays unclaimed and
        // the button usable for another try.
        Plimo.KestSDKManager.Mode = Plimo.AdsMode.None;
        home.Tap(Row(3).btGo);
        home.Seconds(4);
        Assert.False(UserData.GetStatusClaimQuest(3));
        Assert.True(Row(3).btGo.IsInteractable);
        Assert.True(home.Game.LogContains("daily_quest_skip_btn_interact : name_quest : useBooster"));

        Plimo.KestSDKManager.Mode = Plimo.AdsMode.Simulated;
        // The four complete quests are claimed first so that the skip of quest 3 becomes the fifth
        // claim.
        foreach (int i in new[] { 0, 1, 2, 4 })
        {
            home.Tap(Row(i).btClaim);
            home.Seconds(0.2f);
        }
        Assert.Equal((1, 1, 1), Boosters());
        home.Tap(Row(3).btGo);
        // Waits for the video to end, but for at most 500 frames, so a video that never closes
        // fails the checks below instead of hanging the run.
        for (int i = 0; i < 500 && UiTaps.AdShowing(); i++)
            home.Frames(1);
        home.Frames(2);
        Assert.True(UserData.GetStatusClaimQuest(3));
        Assert.False(UserData.GetStatusCompleteDailyQuest(3));
        // The skipped quest counts toward the five: the gift came with it.
        Assert.Equal((2, 2, 2), Boosters());
        Assert.True(popup.popupGetReward.ActiveSelf);
        Assert.False(Row(3).btGo.IsInteractable);
    }

    [Fact]
    public void TheBoosterBarIsFullAfterOneUseThoughTheQuestNeedsMore()
    {
        home = new ScreenFixture(SceneTypes.Home);
        // The goal is raised to 3 before the popup opens. One use fills the bar and reads 1/1, yet
        // the quest completes only when the reported value reaches 3.
        SeamlessData.instance!.configDailyQuest = new ConfigDailyQuest { useBooster = 3 };
        UserData.countUserBooster = 1;
        SeamlessData.instance.UpDateProcessQuest(new DataQuest { nameQuest = NameQuest.useBooster, valueQuest = UserData.countUserBooster });
        popup = home.Get<HomeScreen>().popupDailyQuest!;
        home.Tap("DailyQuest");
        home.Seconds(0.5f);
        Assert.Equal(1, Row(3).imgProcess.FillAmount, 3);
        Assert.Equal("1/1", Row(3).textProcess.Value);
        Assert.False(UserData.GetStatusCompleteDailyQuest(3));
        UserData.countUserBooster = 3;
        SeamlessData.instance.UpDateProcessQuest(new DataQuest { nameQuest = NameQuest.useBooster, valueQuest = UserData.countUserBooster });
        Assert.True(UserData.GetStatusCompleteDailyQuest(3));
    }

    [Fact]
    public void TheScoreBarShowsTheBestScoreOfTheDayAndGoingThereContinuesASavedBoard()
    {
        Open(complete: []);
        home.Tap("Close", popup);
        home.Seconds(0.5f);
        // The score changes while the popup is closed, and reopening it brings the 900 into both
        // the row and scoreQuest: 900 of 1500 fills 0.6 of the bar.
        UserData.curentScore = 900;
        // Without a saved board there would be nothing to continue, and the run type checked at
        // the end relies on it.
        ScreenFixture.SaveBoard();
        home.Tap("DailyQuest");
        home.Seconds(0.5f);
        Assert.Equal("900/1500", Row(1).textProcess.Value);
        Assert.Equal(0.6f, Row(1).imgProcess.FillAmount, 3);
        Assert.Equal(900, UserData.scoreQuest);

        home.Tap(Row(1).btAction);
        home.Frames(3);
        Assert.Equal(nameof(SceneTypes.ModeBase), home.Scene);
        Assert.Equal(TypeRunGame.Continue, SeamlessData.instance!.typeRunGame);
    }

    [Fact]
    public void TheAutoplayerClaimsWhatIsDoneOnTheHomeScreenSaysSoAndPlaysOn()
    {
        home = new ScreenFixture(SceneTypes.Home, () =>
        {
            UserData.SetStatusCompleteDailyQuest((int)NameQuest.getScore, true);
            UserData.SetStatusCompleteDailyQuest((int)NameQuest.mergeFish, true);
        });
        // The autoplayer is added after the boot, with quests 1 and 2 complete. Eight seconds must
        // be enough for it to claim both, log them in one line and start the classic game.
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        home.Seconds(8);
        Assert.Equal([1, 2], Enumerable.Range(0, 5).Where(UserData.GetStatusClaimQuest));
        Assert.Equal(1, home.Game.LogCount("autoplay claimed daily quests: getScore, mergeFish"));
        Assert.Equal(nameof(SceneTypes.ModeBase), home.Scene);
    }
}
