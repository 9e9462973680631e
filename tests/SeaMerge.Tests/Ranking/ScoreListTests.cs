/*
 * Opens the player's score list in a classic game and compares its rows and best score with the
 * entries saved in the ranking. OpenFromHud saves entries before the boot and goes through the HUD
 * button; the game-over test loses a game first and uses that popup's button. Both end at the same
 * PopupRanking, which reads the ranking anew on opening and holds game time until it closes.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Screens;

namespace SeaMerge.Tests.Ranking;

/// <summary>The player's own score list, opened in a classic game by the HUD's ranking button or the game-over popup's.</summary>
public sealed class ScoreListTests : IDisposable
{
    /// <summary>
    /// Each test creates it, through OpenFromHud or directly; Dispose relies on that.
    /// </summary>
    ScreenFixture game = null!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Saves the scores in the given order, unsorted, so that any order seen in the rows comes from
    /// the list itself.
    /// </summary>
    PopupRanking OpenFromHud(params int[] scores)
    {
        game = new ScreenFixture(SceneTypes.ModeBase, () =>
        {
            foreach (int score in scores)
                LibraryRank.SaveNewRank(new DataRank { score = score });
        });
        game.Tap("Leaderboard");
        game.Seconds(0.4f);
        var popup = game.Get<PopupRanking>();
        Assert.True(UiTaps.IsShown(popup.GameObject));
        Assert.Same(popup.GameObject, ModeBaseController.instance!.popupRanking);
        Assert.True(game.LoggedEvent(ConstEventName.ingame_leaderboard_btn_interact));
        return popup;
    }

    static (string Rank, string Score)[] Rows(PopupRanking popup) =>
        popup.cellRanks.Select(c => (c.textRank.Value, c.textScore.Value)).ToArray();

    [Fact]
    public void AnEmptyScoreListChangesNothing()
    {
        var popup = OpenFromHud();
        Assert.Equal("0", popup.textBestScore.Value);
        // With no entries the rows keep their rank numbers and show a dash as the score.
        Assert.Equal(Enumerable.Range(1, RankingPopupBuilder.RowCount).Select(r => (r.ToString(), "-")), Rows(popup));
    }

    [Fact]
    public void TheStoredEntriesShowHighestFirstAsFarAsThereAreRows()
    {
        int[] saved = [300, 500, 300, 40, 1200, 7, 980, 500, 64, 2];
        var popup = OpenFromHud(saved);
        Assert.Equal("1200", popup.textBestScore.Value);
        // Equal scores keep a row each: the two 500s follow 1200 and 980 on ranks 3 and 4. Entries
        // beyond the last row are dropped.
        var expected = saved.OrderByDescending(s => s).Take(RankingPopupBuilder.RowCount).Select((s, i) => ((i + 1).ToString(), s.ToString()));
        Assert.Equal(expected, Rows(popup));
    }

    [Fact]
    public void RowsBeyondTheEntriesKeepWhatTheyShowed()
    {
        var popup = OpenFromHud(90, 150);
        var rows = Rows(popup);
        Assert.Equal([("1", "150"), ("2", "90"), ("3", "-")], rows.Take(3));
        Assert.All(rows.Skip(2), r => Assert.Equal("-", r.Score));
    }

    [Fact]
    public void ItIsReadAgainEveryTimeItOpens()
    {
        var popup = OpenFromHud(10);
        game.Tap("Close", popup);
        game.Seconds(0.5f);
        // Saved while the popup is closed, so only a fresh read on opening can bring 75 above 10.
        LibraryRank.SaveNewRank(new DataRank { score = 75 });
        game.Tap("Leaderboard");
        game.Seconds(0.4f);
        Assert.Equal("75", popup.textBestScore.Value);
        Assert.Equal([("1", "75"), ("2", "10")], Rows(popup).Take(2));
    }

    [Fact]
    public void GameTimeStandsStillWhileItIsOpen()
    {
        var popup = OpenFromHud();
        Assert.True(Time.IsHeld);
        float before = Time.GameTime;
        // The fixture's time runs on while GameTime stands, which is how the popup can still close
        // under the hold.
        game.Seconds(1);
        Assert.Equal(before, Time.GameTime);
        game.Tap("Close", popup);
        game.Seconds(0.5f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(Time.IsHeld);
    }

    [Fact]
    public void TheGameOverPopupsButtonOpensTheScoreListAboveIt()
    {
        game = new ScreenFixture(SceneTypes.ModeBase);
        var mode = ModeBaseController.instance!;
        mode.UpdatePoint(321);
        // Ending the game stores its 321 points, which the list later shows as the best score.
        mode.GameOver();
        // The loss asks for an interstitial; the popup is there once it has been seen out.
        for (int i = 0; i < 600 && !(UiTaps.IsShown(mode.popupGameOver) && !UiTaps.AdShowing()); i++)
            game.Frames(1);
        // The wait gives up after 600 frames, so a popup that never came fails here and not at the
        // tap.
        Assert.True(UiTaps.IsShown(mode.popupGameOver));
        // The HUD has a button of the same name, so the search is limited to the game-over popup.
        game.Tap("Leaderboard", mode.popupGameOver.GetComponent<PopupGameOver>());
        game.Seconds(0.4f);
        var popup = game.Get<PopupRanking>();
        Assert.True(UiTaps.IsShown(popup.GameObject));
        Assert.Equal("321", popup.textBestScore.Value);
        // Drawn above the game-over popup: Esc closes it and leaves the game-over popup.
        game.PressKey(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(mode.popupGameOver.ActiveSelf);
    }
}
