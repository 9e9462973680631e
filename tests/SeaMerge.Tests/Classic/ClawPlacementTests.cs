/*
 * Checks where the claw holds a fish, first in height for several window shapes and then sideways
 * at the walls. Heights are compared with the zone edges in TankBuilder, and wall positions are
 * worked out from the tank's inner half width and the fish's radius.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

public sealed class ClawPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1080)]
    [InlineData(1080, 2340)]
    [InlineData(450, 1000)]
    [InlineData(720, 1280)]
    [InlineData(1536, 2048)]
    [InlineData(1000, 1000)]
    public void EveryFishTheClawHoldsHangsClearOfTheZonesWhateverTheWindowsShape(int width, int height)
    {
        using var game = new ClassicFixture(screenWidth: width, screenHeight: height);
        float hang = game.Click.posCreateBall.Position.Y;
        var held = Assert.IsType<Ball>(game.Click.ball);
        Assert.Equal(hang, held._transform.Position.Y, 3);

        // The largest level the claw can drop reaches down furthest, so if its bottom edge clears
        // the zones the smaller fish do too.
        float lowestBottom = hang - FishArt.Radius(ClickArea.LargestDroppedLevel);
        Assert.True(lowestBottom > TankBuilder.GameOverTop, $"a level-{ClickArea.LargestDroppedLevel} fish reaches down to {lowestBottom}");
        Assert.True(lowestBottom > TankBuilder.DangerTop);
        // The claw stays above what it holds.
        Assert.True(game.Click.carb.Position.Y > hang);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(3, -1)]
    [InlineData(5, -1)]
    [InlineData(0, 1)]
    public void ABiggerNextFishAtAWallAppearsInsideItWithTheClawAndAimLineAbove(int level, int side)
    {
        using var game = new ClassicFixture();
        game.Click.indexBallSelected = level;
        // The level-0 fish pressed against the wall and dropped there.
        game.Game.Press(new Vector2(side * 4.3f, 0));
        game.Game.Release();
        game.Seconds(0.5f);
        var next = Assert.IsType<Ball>(game.Click.ball);
        Assert.Equal(level, next.idBall);

        game.Seconds(1);

        // The centre sits one radius inside the wall, and side mirrors it for the left wall.
        float inside = side * (TankBuilder.InnerHalfWidth - FishArt.Radius(level));
        Assert.Same(next.Transform, game.Click.ballSelectEd);
        Assert.Equal(inside, next._transform.Position.X, 2);
        Assert.Equal(game.Click.posCreateBall.Position.Y, next._transform.Position.Y, 2);
        Assert.Equal(inside, game.Click.carb.Position.X, 2);
        Assert.Equal(inside, game.Click.aimLine.Position.X, 2);
    }
}
