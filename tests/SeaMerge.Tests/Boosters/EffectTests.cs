/*
 * Launches the shake by a tap and the random destroy by a direct call, then follows each over game
 * time. The shake is checked in three stages: the colliders and buttons switched for it, each
 * frame while the tank moves, and the state restored afterwards. The destroy is sampled just
 * before and just after each removal.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Boosters;

/// <summary>The shake of the tank and the random destroy, as the bar launches them.</summary>
public sealed class EffectTests : IDisposable
{
    readonly BoosterGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void DuringTheShakeNoFishLeavesTheTankAndAfterItEverythingComesBack()
    {
        var fish = new List<Ball>();
        // Fills the tank in rows of seven, x from -3 to 3 and 1.3 apart in height. With i = 35 the
        // integer division gives row 5, so the last fish starts alone at y = 1.5.
        for (int i = 0; i < 36; i++)
            fish.Add(game.Classic.Place(i % 6, -3 + i % 7, -5 + i / 7 * 1.3f));
        game.Classic.Seconds(3);
        var bar = game.Bar;
        var held = game.Click.ball!;
        var rest = bar.levelBorder.LocalPosition;

        // Marks the first use as done, so the tap launches the shake without its popup.
        UserData.SetStatusFirstTimeUserBooster((int)NameBooster.shake);
        game.Tap(NameBooster.shake);
        game.Classic.Seconds(BoosterController.LaunchDelay);
        Assert.False(bar.gameOverCollider.Enabled);
        Assert.False(bar.deadLineCollision.Enabled);
        Assert.True(bar.borderTopCollision.ActiveSelf);
        Assert.All(bar.btBoosters, b => Assert.False(b.Interactable));
        Assert.Equal(RigidbodyType2D.Static, held.rb.BodyType);
        // The walls move with the tank, so a fish may pass the resting inner wall by up to the
        // shake's strength.
        float inner = TankBuilder.InnerHalfWidth + BoosterController.ShakeStrength;
        bool moved = false;
        for (float t = 0; t < BoosterController.ShakeDuration - 0.1f; t += game.Classic.Game.Host.FrameSeconds)
        {
            game.Classic.Frames(1);
            moved |= bar.levelBorder.LocalPosition != rest;
            // Fish that merged away are inactive and are skipped, as is any that is not released.
            foreach (var ball in fish.Where(b => b.GameObject.ActiveSelf && b.isFall))
            {
                var p = ball._transform.Position;
                Assert.InRange(p.X, -inner, inner);
                Assert.InRange(p.Y, TankBuilder.FloorTop - BoosterController.ShakeStrength, TankBuilder.WallTop);
            }
            Assert.True(game.Click.dontClick);
        }
        Assert.True(moved);
        Assert.Equal(0, game.Classic.Mode.isLose ? 1 : 0);
        game.Classic.Seconds(0.2f);

        Assert.Equal(rest, bar.levelBorder.LocalPosition);
        Assert.True(bar.gameOverCollider.Enabled);
        Assert.True(bar.deadLineCollision.Enabled);
        Assert.False(bar.borderTopCollision.ActiveSelf);
        Assert.All(bar.btBoosters, b => Assert.True(b.Interactable));
        // Hanging in the claw again, held by the claw alone.
        Assert.Equal(RigidbodyType2D.Kinematic, held.rb.BodyType);
        Assert.False(game.Click.dontClick);
    }

    [Fact]
    public void RandomDestroyRemovesThreeFishAtItsStepsWithTheirPoints()
    {
        game.Classic.PlaceOnFloor(10, -2);
        game.Classic.PlaceOnFloor(3, 0.8f);
        game.Classic.PlaceOnFloor(1, 2.6f);
        game.Classic.Seconds(1);
        int points = game.Classic.Mode.point;

        game.Bar.ActionDestroy();
        Assert.All(game.Bar.btBoosters, b => Assert.True(b.Interactable));
        (float At, int Left)[] steps = [(1.13f, 3), (1.17f, 2), (1.28f, 2), (1.32f, 1), (1.43f, 1), (1.47f, 0)];
        float elapsed = 0;
        foreach (var (at, left) in steps)
        {
            game.Classic.Seconds(at - elapsed);
            // Counts the time in whole frames, as the host runs it, so rounding does not add up
            // over the six waits.
            elapsed = game.Classic.Game.Host.FramesFor(at) * game.Classic.Game.Host.FrameSeconds;
            Assert.Equal(left, game.Classic.CountAll());
        }
        // The fish of levels 10, 3 and 1 are worth 313 points together.
        Assert.Equal(points + 300 + 10 + 3, game.Classic.Mode.point);
        Assert.Equal(1, UserData.countUserBooster);
    }
}
