/*
 * Checks the saves a running game makes by itself, by counting their log line and then opening a
 * second fixture on the same data folder. The first fixture is disposed without a pause notice, so
 * what the second one restores can only come from a periodic save. To restore, typeRunGame is set
 * to Continue before ActionReplay, and two frames let the board come back.
 */
using System.Numerics;

namespace SeaMerge.Tests.Classic;

public sealed class PeriodicSaveTests : IDisposable
{
    const string SaveLine = "---> SAVE GAME";

    readonly string folder = Path.Combine(Path.GetTempPath(), "seamerge-periodic-" + Guid.NewGuid().ToString("N"));

    // The paced interstitial would stop game time over the tank; these tests are about play.
    public PeriodicSaveTests() => Plimo.KestSDKManager.Mode = Plimo.AdsMode.None;

    /// <summary>
    /// The ad mode is static and outlives the test, so it is put back for tests that count on
    /// simulated ads.
    /// </summary>
    public void Dispose()
    {
        Plimo.KestSDKManager.Mode = Plimo.AdsMode.Simulated;
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Sorted, because a restored board may hand its fish out of the pool in another order; only
    /// the levels and their numbers are compared.
    /// </summary>
    static List<int> Levels(ClassicFixture game) => game.Pool.GetAllBallActive().Select(b => b.idBall).Order().ToList();

    static void Drop(ClassicFixture game, float x)
    {
        game.Game.Press(new Vector2(x, 0));
        game.Game.Release();
    }

    [Fact]
    public void AKilledGameComesBackAsTheBoardOfTheLastPeriodicSave()
    {
        List<int> savedLevels = [];
        int savedPoint = -1;
        var saveTimes = new List<float>();
        using (var game = new ClassicFixture(dataFolder: folder))
        {
            // A drop every 0.8 s for 14 s, the board taken as it stands at the end of each frame that saved.
            for (int frame = 0; frame < 700; frame++)
            {
                // A frame is 0.02 s, so 40 frames make 0.8 s. The integer division steps x from -3
                // to 3 and starts over: frame 240 drops at 3, frame 280 at -3.
                if (frame % 40 == 0)
                    Drop(game, -3 + frame / 40 % 7);
                int before = game.Game.LogCount(SaveLine);
                game.Frames();
                if (game.Game.LogCount(SaveLine) == before)
                    continue;
                // Overwritten at every save, so after the loop the levels and score are those of
                // the last one.
                saveTimes.Add(game.Game.Host.GameTime);
                savedLevels = Levels(game);
                savedPoint = game.Mode.point;
            }
            Assert.InRange(saveTimes.Count, 2, 3);
            // Each save time is paired with the next; the 1e-3 absorbs float rounding in the game
            // clock.
            Assert.All(saveTimes.Zip(saveTimes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= ModeBaseController.SavePeriod - 1e-3f));
            // The board must have moved on since the last save, or the restore below could not
            // tell that save from a later one.
            Assert.NotEqual(savedLevels, Levels(game));
            // Disposed without a pause or quit notice: the store is left as a killed process leaves it.
        }
        using (var game = new ClassicFixture(dataFolder: folder))
        {
            SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
            game.Mode.ActionReplay();
            game.Frames(2);
            Assert.Equal(savedLevels, Levels(game));
            Assert.Equal(savedPoint, game.Mode.point);
        }
    }

    /// <summary>The net and the dart take fish with no drop and no points; a killed game must not bring them back.</summary>
    [Fact]
    public void FishTakenByTheNetAreGoneFromTheNextPeriodicSave()
    {
        using (var game = new ClassicFixture(dataFolder: folder))
        {
            var fish = game.PlaceOnFloor(4, -2);
            game.PlaceOnFloor(1, 2.5f);
            // The drop changes the board and so brings the first save, with the level-4 fish still
            // in it.
            Drop(game, 0.5f);
            game.Seconds(ModeBaseController.SavePeriod + 0.5f);
            int saves = game.Game.LogCount(SaveLine);
            Assert.True(saves >= 1);
            var at = fish._transform.Position;
            var net = game.Game.Get<FishNet>().GameObject;
            net.Transform.Position = at;
            net.SetActive(true);
            game.Seconds(ModeBaseController.SavePeriod + 1.5f);
            Assert.False(fish.GameObject.ActiveSelf);
            // Exactly one more save, with no drop or merge to cause it: the removal by the net has
            // to count as a change of the board.
            Assert.Equal(saves + 1, game.Game.LogCount(SaveLine));
        }
        using (var game = new ClassicFixture(dataFolder: folder))
        {
            SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
            game.Mode.ActionReplay();
            game.Frames(2);
            Assert.DoesNotContain(4, Levels(game));
        }
    }

    [Fact]
    public void ABoardIsSavedOnlyWhileItChangesAndNeverAfterALoss()
    {
        using var game = new ClassicFixture(dataFolder: folder);
        game.Seconds(12);
        Assert.Equal(0, game.Game.LogCount(SaveLine));
        Drop(game, 0);
        game.Seconds(ModeBaseController.SavePeriod + 0.1f);
        Assert.Equal(1, game.Game.LogCount(SaveLine));
        game.Seconds(12);
        Assert.Equal(1, game.Game.LogCount(SaveLine));
        // The merge changes the board and would make a save due, but the loss comes before the
        // next frame.
        game.Click.MergeBall(new Vector2(0, -3), 0);
        game.Mode.GameOver();
        game.Seconds(12);
        Assert.Equal(1, game.Game.LogCount(SaveLine));
        Assert.Null(SeaMerge.UserData.GetDataSaveGame());
    }
}
