/*
 * Plays a classic game to a loss and checks what follows: the frozen board, the discarded save,
 * the continue offer or the game-over popup, and the way back into play. LoseWith builds the
 * losing board and calls GameOver itself; the tests then step game time to the moments where
 * popups change. The levels given decide the popup: a fish of level 0 to 2 brings the offer,
 * otherwise the game-over popup opens. Tests that answer the offer first wait OfferUsable seconds,
 * because the interstitial covers it until then.
 */
using System.Numerics;

namespace SeaMerge.Tests.Classic;

public sealed class LossAndContinueTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    // The interstitial that comes 3 s after a loss plays for 3 s over the offer.
    const float OfferUsable = 6.2f;

    /// <summary>A board of those levels, 10 points from a merge making a level-4 fish, then the loss.</summary>
    void LoseWith(params int[] levels)
    {
        // Fish stand 1.6 apart from the left: LoseWith(0, 2, 6) puts them at x = -2.5, -0.9 and
        // 0.7.
        for (int i = 0; i < levels.Length; i++)
            game.PlaceOnFloor(levels[i], -2.5f + i * 1.6f);
        // The merge also adds a level-4 fish, which is why the continue test finds one it did not
        // place.
        game.Click.MergeBall(new Vector2(1, -2), 3);
        game.Seconds(1);
        game.Mode.GameOver();
    }

    [Fact]
    public void ALossFreezesTheBoardAndDiscardsTheSaveThenTheOfferFollowsTheInterstitial()
    {
        SeaMerge.UserData.SetDataSaveGame(new DataSaveGame { lastScore = 5 });
        LoseWith(1, 4);
        Assert.Null(SeaMerge.UserData.GetDataSaveGame());
        Assert.True(game.Click.gameOver);
        Assert.False(game.Click.carb.GameObject.ActiveSelf);
        // 0.6 + 2.5 = 3.1 s, just past the 3 s at which the offer opens. GetAllBallActive is empty
        // although the fish were not removed: after a continue the level-6 fish is still counted.
        game.Seconds(0.6f);
        Assert.Empty(game.Pool.GetAllBallActive());
        game.Seconds(2.5f);
        Assert.True(game.Mode.popupContinuePlay.ActiveSelf);
        Assert.False(game.Mode.popupGameOver.ActiveSelf);
    }

    [Fact]
    public void EachGameHasACameraTargetForItsLossPictureAndLetsItGoWhenLeft()
    {
        // Loading the scene replaces ScreenShort, so it is looked up again below; this reference
        // is kept to see that the old texture was disposed.
        var first = game.Game.Get<ScreenShort>().camGameOver.TargetTexture!;
        game.Game.Runtime.Scenes.LoadScene("ModeBase");
        game.Frames(2);
        var second = game.Game.Get<ScreenShort>().camGameOver.TargetTexture!;
        Assert.NotSame(first, second);
        Assert.True(first.Disposed);
        Assert.False(second.Disposed);
    }

    [Fact]
    public void WithoutSmallFishTheGameOverPopupShowsAndRecordsTheScore()
    {
        // Levels 3 and 5 and the merged 4 leave no released fish in the range 0 to 2 that a
        // continue would clear.
        LoseWith(3, 5);
        game.Seconds(3.1f);
        Assert.True(game.Mode.popupGameOver.ActiveSelf);
        Assert.False(game.Mode.popupContinuePlay.ActiveSelf);
        Assert.Equal(10, Assert.Single(LibraryRank.GetLibraryRank().collectionRank).score);
        Assert.Equal(1, SeaMerge.UserData.countCompleteLevel);
        Assert.True(game.Game.LogContains("<color=yellow>high_score : score range : 0</color>"));
        Assert.Contains("Lose", game.Game.Played);
        Assert.False(game.Mode.popupGameOver.GetComponent<PopupGameOver>()!.btnShare.ActiveSelf);
    }

    [Fact]
    public void AWatchedContinueClearsTheSmallFishKeepsTheScoreAndGivesTheClawBack()
    {
        LoseWith(0, 2, 6);
        int score = game.Mode.point;
        game.Seconds(OfferUsable);
        var offer = game.Mode.popupContinuePlay.GetComponent<PopupContinuePlay>()!;
        Assert.Equal(score.ToString(), offer.textScore.Value);
        // The 3.5 s cover the video and the hiding of the offer; one more second covers the
        // removal of levels 0 and 2 and the return of the claw.
        offer.BtContinue();
        game.Seconds(3.5f);
        Assert.False(game.Mode.popupContinuePlay.ActiveSelf);
        game.Seconds(1);
        Assert.False(game.Mode.isLose);
        Assert.False(game.Click.gameOver);
        Assert.Equal(score, game.Mode.point);
        // Count leaves the held fish out: the claw holds a level-0 fish here and the sum is still
        // 0.
        Assert.Equal(0, game.Count(0) + game.Count(2));
        Assert.Equal(1, game.Count(6));
        Assert.Equal(1, game.Count(4));
        var held = Assert.IsType<Ball>(game.Click.ball);
        Assert.Equal(0, held.idBall);
        Assert.Equal(0, held._transform.Position.X, 3);
        Assert.True(game.Mode.gameOverCollider.Enabled);
    }

    /// <summary>The fish in play that are not yet released: the held one, however many claws were reset.</summary>
    int HeldFish() => game.Pool.collectionBalls
        .SelectMany(level => level.balls)
        .Count(go => go.ActiveInHierarchy && go.GetComponent<Ball>() is { isFall: false });

    [Fact]
    public void ADoubleTapOnContinueStartsOneVideoAndATapWhileTheOfferHidesDoesNothing()
    {
        LoseWith(0, 2, 6);
        game.Seconds(OfferUsable);
        var offer = game.Mode.popupContinuePlay;
        var button = UiTaps.Shown("Continue", offer)!;
        // Both taps land before a frame runs, so the second comes before game time has moved on
        // from the first.
        UiTaps.Tap(button);
        UiTaps.Tap(button);
        game.Frames(1);
        Assert.True(UiTaps.AdShowing());
        while (UiTaps.AdShowing())
            game.Frames(1);
        // The video was watched: the offer is hiding now.
        Assert.True(offer.ActiveSelf);
        UiTaps.Tap(button);
        game.Frames(1);
        Assert.False(UiTaps.AdShowing());
        game.Seconds(2);
        Assert.False(offer.ActiveSelf);
        Assert.False(game.Mode.isLose);

        // Play goes on undisturbed: no second continue clears this small fish or resets the claw.
        var small = game.PlaceOnFloor(1, 2.5f);
        // A watched continue is over within 3.5 + 1 = 4.5 s in the test above, so 5 s is long
        // enough for a second one to show itself.
        game.Seconds(5);
        Assert.True(small.GameObject.ActiveSelf);
        Assert.Equal(1, game.Game.LogCount("模拟广告开始: RewardedVideo"));
        Assert.Equal(1, HeldFish());
        Assert.True(game.Mode.gameOverCollider.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AContinueOutsideALostGameDoesNothing(bool whileClearing)
    {
        if (whileClearing)
        {
            LoseWith(0, 2, 6);
            game.Seconds(OfferUsable);
            // One frame is too short to clear two small fish, so the next ContinuePlay arrives in
            // the middle of the clearing.
            game.Mode.ContinuePlay();
            game.Frames(1);
        }
        else
        {
            game.PlaceOnFloor(1, 0);
            game.Seconds(1);
        }
        game.Mode.ContinuePlay();
        game.Seconds(2);
        Assert.False(game.Mode.isLose);
        Assert.True(game.Mode.gameOverCollider.Enabled);
        // The clearing case places no level-1 fish. In the other case the one placed must survive,
        // though its level is low enough to be cleared.
        Assert.Equal(whileClearing ? 0 : 1, game.Count(1));
        // Nothing left the claw on its own: one held fish and no released one of its level.
        Assert.Equal(1, HeldFish());
        Assert.Equal(0, game.Count(0));
    }

    [Fact]
    public void NoThanksLeadsToTheGameOverPopup()
    {
        LoseWith(0, 4);
        game.Seconds(OfferUsable);
        game.Mode.popupContinuePlay.GetComponent<PopupContinuePlay>()!.BtNoThanks();
        game.Seconds(0.5f);
        Assert.False(game.Mode.popupContinuePlay.ActiveSelf);
        Assert.True(game.Mode.popupGameOver.ActiveSelf);
    }

    [Fact]
    public void TheSecondAndTwelfthFinishedGamesAskForARating()
    {
        // Opening the popup adds one to the count, so 1 becomes 2 and 11 becomes 12, the two
        // totals that ask.
        foreach (var (count, asks) in new[] { (1, true), (2, false), (10, false), (11, true) })
        {
            SeaMerge.UserData.countCompleteLevel = count;
            // Reset on each pass, or the true left by count 1 would fail the pass for count 2.
            SeamlessData.instance!.showPopupRate = false;
            game.Mode.popupGameOver.SetActive(true);
            Assert.Equal((count + 1, asks), (SeaMerge.UserData.countCompleteLevel, SeamlessData.instance.showPopupRate));
            game.Mode.popupGameOver.SetActive(false);
        }
    }
}
