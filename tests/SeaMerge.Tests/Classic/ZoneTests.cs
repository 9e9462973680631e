/*
 * Places fish by hand at the heights of the danger line and the game-over zone, runs the game for
 * some frames or seconds, then reads what happened to the game mode, the line and the fish faces.
 * xUnit builds the class anew for each case, so no test sees another's fish or a game already
 * lost. Floating takes gravity off a fish so that it stays in a zone at a chosen velocity; the
 * tests that need a real fall use the fixture's Place alone.
 */
using System.Numerics;

namespace SeaMerge.Tests.Classic;

/// <summary>The danger line and the game-over zone react only to fish at rest in them.</summary>
public sealed class ZoneTests : IDisposable
{
    const float GameOverY = 3.95f;
    const float DangerY = 3.2f;
    readonly ClassicFixture game = new();

    public ZoneTests()
    {
        // The held fish would sit in the way of a rising fish.
        game.Pool.Despawn(game.Click.ballSelectEd!.GameObject);
    }

    public void Dispose() => game.Dispose();

    /// <summary>A released fish floating in place with a chosen velocity.</summary>
    Ball Floating(int level, float y, Vector2 velocity, float x = 0)
    {
        var ball = game.Place(level, x, y);
        ball.rb.GravityScale = 0;
        ball.rb.Velocity = velocity;
        return ball;
    }

    /// <summary>
    /// The rows lie on both sides of the limit for rest: speeds of 3 and about 0.32 (0.3 across,
    /// 0.1 down or up) end nothing, while 0.15 and 0.04 end the game.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, false)]
    [InlineData(0.3f, 0.1f, false)]
    [InlineData(0f, 0.15f, true)]
    [InlineData(0.04f, 0f, true)]
    public void TheGameOverZoneEndsTheGameOnlyForAFishAtRest(float vx, float vy, bool ends)
    {
        Floating(0, GameOverY, new Vector2(vx, vy));
        game.Frames(3);
        Assert.Equal(ends, game.Mode.isLose);
    }

    [Fact]
    public void AFishDroppedThroughTheZonesEndsNothing()
    {
        // Starts above both zones, at 4.6 against 3.95 and 3.2, so the fall crosses the two of
        // them at speed.
        game.Place(3, 0, 4.6f);
        game.Seconds(2);
        Assert.False(game.Mode.isLose);
    }

    [Fact]
    public void TwoFishAtRestInTheZoneAtOnceEndTheGameOnce()
    {
        Floating(0, GameOverY, Vector2.Zero, -1);
        Floating(0, GameOverY, Vector2.Zero, 1);
        game.Seconds(3.2f);
        Assert.True(game.Mode.isLose);
        // The ending logs one interstitial line, so a count of 2 would show that the second fish
        // ended the game again.
        Assert.Equal(1, game.Game.LogCount("插屏"));
        // Exclusive or: either popup will do, but both at once or neither fails.
        Assert.True(game.Mode.popupContinuePlay.ActiveSelf ^ game.Mode.popupGameOver.ActiveSelf);
    }

    [Fact]
    public void AFishAtRestOnTheDangerLineScaresEveryFishAndTheFacesReturnASecondAfterItLeaves()
    {
        var low = game.PlaceOnFloor(4, 0);
        game.Seconds(1);
        var resting = Floating(1, DangerY, Vector2.Zero);
        game.Frames(3);
        var line = game.Game.Get<DeadLineCollision>();
        Assert.True(line.touchBall);
        Assert.Same(low.spriteEmotions[(int)TypeEmotionBall.scared], low.spriteBall.Sprite);
        Assert.False(low.canChangeSprite);
        // Without gravity the fish moves 4 units a second, so 0.3 s takes it 1.2 units down, from
        // 3.2 to about 2.0 and off the line.
        resting.rb.Velocity = new Vector2(0, -4);
        game.Seconds(0.3f);
        Assert.False(line.touchBall);
        // The fish left the line at some moment in the first 0.3 s. At 0.8 s in total less than a
        // second has passed since then, and at 1.4 s at least 1.1 s has, so the two checks enclose
        // the one-second delay.
        game.Seconds(0.5f);
        Assert.Same(low.spriteEmotions[(int)TypeEmotionBall.scared], low.spriteBall.Sprite);
        game.Seconds(0.6f);
        Assert.Same(low.spriteEmotions[(int)TypeEmotionBall.fun], low.spriteBall.Sprite);
        Assert.True(low.canChangeSprite);
    }

    [Fact]
    public void ADangerLineOutsideTheClassicTankBlinksButLeavesTheFacesAlone()
    {
        var line = game.Game.Get<DeadLineCollision>();
        line.isModeBase = false;
        var low = game.PlaceOnFloor(4, 0);
        game.Seconds(1);
        Floating(1, DangerY, Vector2.Zero);
        game.Frames(3);
        Assert.True(line.touchBall);
        Assert.True(low.canChangeSprite);
    }

    [Fact]
    public void AFishFallingOutOfTheTankGoesBackToThePoolWithNoPoints()
    {
        var lost = game.Place(2, 0, -9.5f);
        game.Frames(5);
        Assert.False(lost.GameObject.ActiveSelf);
        Assert.Equal(0, game.Mode.point);
    }
}
