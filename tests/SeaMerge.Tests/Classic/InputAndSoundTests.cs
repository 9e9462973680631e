/*
 * Sends pointer, key, button and quit events into a running classic game and checks the held fish,
 * the sounds played and the saved board. A second class checks that the preview agrees with the
 * fish that later hangs in the claw. Held is read afresh each time, so after a drop it means the
 * next fish, and a test that follows the dropped one has to keep its own reference.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

public sealed class InputAndSoundTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    Ball Held => Assert.IsType<Ball>(game.Click.ball);

    [Fact]
    public void PressDragAndReleaseAimTheHeldFishAndDropItWhereItWas()
    {
        game.Game.Press(new Vector2(-1, 0));
        Assert.Equal(-1, Held._transform.Position.X, 2);
        Assert.Equal(-1, game.Click.carb.Position.X, 2);
        game.Game.DragTo(new Vector2(9, 0));
        // The drag goes to 9, far outside the tank. The fish stops with its edge at the wall, 3.6
        // from the middle, so its centre is one radius less.
        float wall = 3.6f - FishArt.Radius(0);
        Assert.Equal(wall, Held._transform.Position.X, 2);
        var dropped = Held;
        game.Game.Release();
        game.Frames(2);
        Assert.True(dropped.isFall);
        Assert.Null(game.Click.ballSelectEd);
        Assert.Contains("Drop", game.Game.Played);
        game.Seconds(0.4f);
        Assert.NotSame(dropped, Held);
        Assert.Equal(wall, Held._transform.Position.X, 2);
    }

    [Fact]
    public void PressingDuringThePauseAfterADropDoesNothing()
    {
        game.Game.Press(new Vector2(0, 0));
        game.Game.Release();
        game.Frames(2);
        // The claw is empty at this moment, so the press at 2 has nothing to aim or drop. The next
        // fish therefore hangs at 0, where the last one was released.
        game.Game.Press(new Vector2(2, 0));
        game.Game.Release();
        game.Seconds(0.5f);
        Assert.Equal(0, Held._transform.Position.X, 2);
        Assert.False(Held.isFall);
    }

    [Fact]
    public void ArrowKeysMoveTheClawAndSpaceDrops()
    {
        game.Game.Runtime.Input.PushKeyDown(Key.Right);
        game.Seconds(0.3f);
        game.Game.Runtime.Input.PushKeyUp(Key.Right);
        game.Frames(1);
        float x = Held._transform.Position.X;
        // Holding the key for 0.3 s from the middle must move the claw by 1.4 to 2.2, a speed of
        // roughly 4.7 to 7.3 units a second.
        Assert.InRange(x, 1.4f, 2.2f);
        Assert.Equal(x, game.Click.carb.Position.X, 3);
        game.Game.Host.PressKey(Key.Space);
        game.Frames(1);
        Assert.Null(game.Click.ballSelectEd);
    }

    [Fact]
    public void AMergePlaysTheMergeSoundAndAButtonItsClick()
    {
        game.Click.MergeBall(new Vector2(0, -3), 0);
        Assert.Contains("Merge", game.Game.Played);
        var home = game.Game.Runtime.Scenes.FindAll<Button>().First(b => b.GameObject.Name == "Leaderboard");
        home.OnClick.Invoke();
        // The click has to be the latest sound, so the merge sound from before cannot satisfy the
        // check.
        Assert.Equal("Click", game.Game.Played[^1]);
        Assert.True(game.Game.LogContains("ingame_leaderboard_btn_interact"));
    }

    [Fact]
    public void WithSoundSwitchedOffNothingIsHeard()
    {
        SeaMerge.UserData.statusSound = false;
        // Changing the flag is not enough by itself; this call applies it to the sound controller.
        SoundController.instance!.SetStatusSound();
        game.Click.MergeBall(new Vector2(0, -3), 0);
        Assert.DoesNotContain("Merge", game.Game.Played);
    }

    [Fact]
    public void QuittingSavesTheBoard()
    {
        game.PlaceOnFloor(4, 0);
        game.Seconds(1);
        game.Game.Runtime.NotifyQuit();
        // One entry means the fish on the floor was saved and the one still in the claw was not.
        Assert.Single(SeaMerge.UserData.GetDataSaveGame()!.listBalls);
    }
}

public sealed class PreviewTests : IDisposable
{
    readonly ClassicFixture game;

    // The paced interstitial ten seconds in would cover the tank; this test is about the preview.
    public PreviewTests()
    {
        // The mode is static and set before the game boots, so that no advertisement can open
        // during the run. Dispose puts it back to Simulated for the tests that follow.
        Plimo.KestSDKManager.Mode = Plimo.AdsMode.None;
        game = new ClassicFixture(seed: 11);
    }

    public void Dispose()
    {
        game.Dispose();
        Plimo.KestSDKManager.Mode = Plimo.AdsMode.Simulated;
    }

    [Fact]
    public void ThePreviewAlwaysShowsTheLevelOfTheNextHeldFish()
    {
        // Widen the draw first, so the next fish are not all level 0.
        game.Click.MergeBall(new System.Numerics.Vector2(0, -3), 3);
        var icon = game.Click.viewNextBall.renderIcon!;
        for (int drop = 0; drop < 12; drop++)
        {
            game.Game.Press(new System.Numerics.Vector2(-3 + drop * 0.5f, 0));
            game.Game.Release();
            game.Seconds(0.6f);
            // After the pause the claw is full again, so indexBallSelected is now the level of the
            // fish after the held one. The drop below hands that fish to the claw, and its level
            // must match the one noted here.
            int previewed = game.Click.indexBallSelected;
            Assert.Same(FishArt.Preview(previewed), icon.Sprite);
            game.Game.Press(new System.Numerics.Vector2(0, 0));
            game.Game.Release();
            game.Seconds(0.6f);
            Assert.Equal(previewed, Assert.IsType<Ball>(game.Click.ball).idBall);
        }
    }
}
