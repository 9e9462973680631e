/*
 * Checks when the game-over popup celebrates a new record and when it shows the old best score
 * instead. LoseAt stores the earlier scores and the optional save first, then replays so that the
 * new game starts from them, and returns the popup it ends in.
 */
namespace SeaMerge.Tests.Classic;

public sealed class NewHighScoreTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A game started over the given score list (continued from a board saved with savedScore when
    /// that is set), played up to score and lost on an empty tank, so the game-over popup opens.
    /// </summary>
    PopupGameOver LoseAt(int[] bestScores, int? savedScore, int score)
    {
        foreach (int best in bestScores)
            LibraryRank.SaveNewRank(new DataRank { score = best });
        if (savedScore is { } saved)
        {
            SeaMerge.UserData.SetDataSaveGame(new DataSaveGame { lastScore = saved });
            SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
        }
        game.Mode.ActionReplay();
        game.Frames(2);
        // UpdatePoint adds to the score, so only the difference is passed: a board continued at 90
        // and played to 140 gets 50.
        game.Mode.UpdatePoint(score - game.Mode.point);
        game.Mode.GameOver();
        game.Seconds(3.2f);
        Assert.True(game.Mode.popupGameOver.ActiveSelf);
        return game.Mode.popupGameOver.GetComponent<PopupGameOver>()!;
    }

    /// <summary>
    /// Equalling the best (40 against 40) is no record, nor is a first score of 0. The 90 to 140
    /// case must be judged against the earlier 100, because the high score shown during play has
    /// already risen with the score.
    /// </summary>
    [Theory]
    [InlineData(new int[0], null, 40, true, null)]
    [InlineData(new int[0], null, 0, false, "最高分 0")]
    [InlineData(new[] { 100, 30 }, null, 40, false, "最高分 100")]
    [InlineData(new[] { 40 }, null, 40, false, "最高分 40")]
    [InlineData(new[] { 30, 12 }, null, 40, true, null)]
    [InlineData(new[] { 100 }, 90, 140, true, null)]
    [InlineData(new[] { 200 }, 150, 160, false, "最高分 200")]
    public void TheGameOverPopupCelebratesOnlyAScoreAboveTheBestOfEarlierGamesOrAFirstScore(int[] bestScores, int? savedScore, int score, bool newRecord, string? bestShown)
    {
        var popup = LoseAt(bestScores, savedScore, score);
        Assert.Equal(newRecord, popup.objNewRecord.ActiveSelf);
        Assert.Equal(bestShown is not null, popup.textBest.GameObject.ActiveSelf);
        if (bestShown is not null)
            Assert.Equal(bestShown, popup.textBest.Value);
        Assert.Equal(1, game.Game.LogCount("游戏结束，得分 " + score));
    }
}
