/*
 * Lets a fish hang motionless long enough to fall asleep, then drops it by a click or by Space and
 * checks that it really leaves the claw. The second test repeats this with a level-4 fish, which
 * would end the game if it stayed up in the zone.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

/// <summary>A fish left hanging in the claw goes to sleep; dropped without moving it, it must still fall.</summary>
public sealed class HeldStillDropTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    Ball Held => Assert.IsType<Ball>(game.Click.ball);

    public enum Drop
    {
        ClickOnTheSameSpot,
        Space,
        ClickPinnedAtAWall,
    }

    void DropWithout(Drop how, Vector2 at)
    {
        if (how == Drop.Space)
        {
            game.Game.Host.PressKey(Key.Space);
            return;
        }
        game.Game.Press(at);
        game.Game.Release();
    }

    [Theory]
    [InlineData(Drop.ClickOnTheSameSpot)]
    [InlineData(Drop.Space)]
    [InlineData(Drop.ClickPinnedAtAWall)]
    public void AFishHeldStillThenDroppedWithoutMovingFalls(Drop how)
    {
        // At 4.3 the fish is pinned against the wall, so pressing the same spot again cannot move
        // it and so cannot wake it by moving.
        var at = new Vector2(how == Drop.ClickPinnedAtAWall ? 4.3f : 0, 0);
        if (how == Drop.ClickPinnedAtAWall)
            game.Game.Press(at);
        var held = Held;
        game.Seconds(2);

        DropWithout(how, at);
        game.Seconds(1.5f);

        Assert.True(held.isFall);
        // Down on the floor, not hanging where it was let go.
        Assert.InRange(held._transform.Position.Y, ClassicFixture.Floor, ClassicFixture.Floor + 2 * FishArt.Radius(0) + 0.05f);
    }

    [Fact]
    public void ALevelFourFishHeldStillThenDroppedDoesNotEndTheGame()
    {
        // The preview's level is the next held fish.
        game.Click.indexBallSelected = 4;
        // This drop only clears the first fish out of the claw, so that the level-4 fish takes its
        // place.
        DropWithout(Drop.Space, Vector2.Zero);
        game.Seconds(0.5f);
        var held = Held;
        Assert.Equal(4, held.idBall);
        game.Seconds(1.5f);

        DropWithout(Drop.Space, Vector2.Zero);
        game.Seconds(2);

        Assert.False(game.Mode.gameOverCollider.isLose);
        Assert.False(game.Click.gameOver);
        // The centre is more than a radius below the zone's lower edge, so the whole fish is under
        // it.
        Assert.True(held._transform.Position.Y < TankBuilder.DangerBottom - FishArt.Radius(4));
    }
}
