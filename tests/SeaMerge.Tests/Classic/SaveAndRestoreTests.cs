/*
 * Checks what outlives a game in its data folder: the board saved on a pause, the score list and
 * the fact that the tutorial was shown. Tests of stored data open one fixture after another on the
 * same folder, the second standing for the next start of the game.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

public sealed class SaveAndRestoreTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so no test finds data left by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "seamerge-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void APauseSavesTheReleasedFishAndTheScoreAndContinueBringsThemBack()
    {
        List<(int Level, Vector2 Position)> saved;
        using (var game = new ClassicFixture(dataFolder: folder))
        {
            game.PlaceOnFloor(5, -2);
            game.PlaceOnFloor(7, 1.5f);
            // Merging level 2 gives 6 points and a level-3 fish, the third of the three fish
            // saved; the held one is not in the record.
            game.Click.MergeBall(new Vector2(-2, 0), 2);
            // Time for the merged fish to come to rest; one still falling would have moved by the
            // time positions are compared.
            game.Seconds(3);
            game.Game.Runtime.NotifyPause(true);
            Assert.True(game.Game.LogContains("---> SAVE GAME"));
            saved = game.Pool.GetAllBallActive().Select(b => (b.idBall, new Vector2(b._transform.Position.X, b._transform.Position.Y))).ToList();
            var record = SeaMerge.UserData.GetDataSaveGame()!;
            Assert.Equal(6, record.lastScore);
            Assert.Equal(saved.Select(s => s.Level), record.listBalls.Select(b => b.id));
            Assert.Equal(3, record.listBalls.Count);
        }
        using (var game = new ClassicFixture(dataFolder: folder))
        {
            SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
            game.Mode.ActionReplay();
            game.Frames(2);
            var restored = game.Pool.GetAllBallActive();
            Assert.Equal(saved.Select(s => s.Level).Order(), restored.Select(b => b.idBall).Order());
            // Matched by level and nearness, not by order, with 0.05 allowed for what the physics
            // moves in two frames.
            foreach (var (level, position) in saved)
                Assert.Contains(restored, b => b.idBall == level && Vector2.Distance(position, new Vector2(b._transform.Position.X, b._transform.Position.Y)) < 0.05f);
            Assert.Equal(6, game.Mode.point);
            Assert.Equal(0, Assert.IsType<Ball>(game.Click.ball).idBall);
            // The widening is not restored: it starts again at 1, although the merge of level 2
            // had raised it before the save.
            Assert.Equal(1, game.Click.maxIndexPercentCreate);
        }
    }

    [Fact]
    public void AfterALossPausingKeepsTheDiscardedBoardDiscarded()
    {
        using var game = new ClassicFixture(dataFolder: folder);
        // A released fish gives the pause a board it could save, so the missing record is due to
        // the loss.
        game.PlaceOnFloor(3, 0);
        game.Seconds(1);
        game.Mode.GameOver();
        game.Game.Runtime.NotifyPause(true);
        Assert.Null(SeaMerge.UserData.GetDataSaveGame());
        Assert.False(game.Game.LogContains("---> SAVE GAME"));
    }

    [Fact]
    public void TheFirstGameShowsTheTutorialHandAndTheSecondDoesNot()
    {
        using var game = new ClassicFixture(dataFolder: folder);
        var hand = game.Mode.tutHand;
        Assert.True(hand.ActiveSelf);
        game.Mode.ActionReplay();
        game.Frames(2);
        // Read through the static instance, because the hand variable belongs to the game before
        // the replay.
        Assert.False(ModeBaseController.instance!.tutHand.ActiveSelf);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void TheTutorialHandGoesAtTheFirstDropByAnyMeans(string how)
    {
        using var game = new ClassicFixture(dataFolder: folder);
        Assert.True(game.Mode.tutHand.ActiveSelf);
        // The pointer is pressed but not released, so the press alone must remove the hand. The
        // other names are parsed as Key members and have to match them exactly.
        if (how == "pointer")
            game.Game.Press(new Vector2(0, 0));
        else
            game.Game.Host.PressKey(Enum.Parse<Key>(how));
        game.Frames(2);
        Assert.False(game.Mode.tutHand.ActiveSelf);
        game.Seconds(3);
        Assert.False(game.Mode.tutHand.ActiveSelf);
    }

    [Fact]
    public void TheBestScoreOfTheScoreListIsTheHighScoreUntilTheScorePassesIt()
    {
        using (var _ = new ClassicFixture(dataFolder: folder))
        {
            // Stored out of order and by an earlier fixture, so the 1200 below is the best of the
            // list as read at the start.
            LibraryRank.SaveNewRank(new DataRank { score = 12 });
            LibraryRank.SaveNewRank(new DataRank { score = 1200 });
        }
        using var game = new ClassicFixture(dataFolder: folder);
        Assert.Equal("高分: 1200", game.Mode.textHighScore.Value);
        // UpdatePoint adds: 1199 stays below 1200, and 2 more make 1201, which passes it.
        game.Mode.UpdatePoint(1199);
        Assert.Equal("高分: 1200", game.Mode.textHighScore.Value);
        game.Mode.UpdatePoint(2);
        Assert.Equal("高分: 1201", game.Mode.textHighScore.Value);
    }
}
