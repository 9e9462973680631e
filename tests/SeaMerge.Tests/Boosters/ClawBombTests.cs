/*
 * Checks how the claw takes a bomb in place of its fish: the swap itself, the two refusals, a swap
 * while the claw is empty, and a loss followed by a continue. Most tests go through HoldBomb,
 * which asserts that SwitchBallToBomb accepted, while the refusals call the switch directly and
 * expect false with the claw unchanged.
 */
using System.Numerics;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

public sealed class ClawBombTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts active pooled fish that were not released, which includes one hanging in the claw.
    /// Zero therefore means that no fish shares the claw with the bomb.
    /// </summary>
    int UnreleasedFish() => game.Pool.collectionBalls
        .SelectMany(level => level.balls)
        .Count(go => go.ActiveInHierarchy && go.GetComponent<Ball>() is { isFall: false });

    [Fact]
    public void ABombReplacesTheHeldFishAtTheCentreOfTheClaw()
    {
        var fish = game.Click.ballSelectEd!;
        var bomb = game.HoldBomb();

        Assert.True(game.Click.HoldsBomb);
        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Same(game.Pool.parentBomb, bomb.Transform.Parent);
        Assert.Equal(0, bomb._transform.Position.X, 3);
        Assert.Equal(0, bomb.rb.GravityScale);
    }

    [Fact]
    public void ASecondBombWhileOneHangsInTheClawIsRefusedAndChangesNothing()
    {
        var first = game.HoldBomb();

        Assert.False(game.Click.SwitchBallToBomb());
        Assert.Same(first, game.Click.ball);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Single(game.Pool.GetAllBomb());
    }

    [Fact]
    public void WithoutABombToMakeTheClawKeepsItsFish()
    {
        var fish = game.Click.ballSelectEd!;
        game.Click.bombTemplate = null;

        Assert.False(game.Click.SwitchBallToBomb());
        Assert.Same(fish, game.Click.ballSelectEd);
        Assert.True(fish.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABombPutInTheClawBetweenTwoFishStaysThereAndTheFishOnItsWayIsNotMade()
    {
        game.Game.Press(new Vector2(1, 0));
        game.Game.Release();
        // After 0.1 s the dropped fish has left the claw and the next is not made yet, which is
        // the gap this test needs.
        game.Seconds(0.1f);
        Assert.Null(game.Click.ballSelectEd);

        var bomb = game.HoldBomb();
        game.Seconds(0.5f);

        Assert.Same(bomb.Transform, game.Click.ballSelectEd);
        Assert.Equal(0, UnreleasedFish());
    }

    [Fact]
    public void ABombHeldWhenTheGameIsLostHangsInTheClawAgainAfterAContinue()
    {
        game.PlaceOnFloor(0, -2f);
        game.Seconds(0.5f);
        var bomb = game.HoldBomb();
        game.Mode.GameOver();
        // Past the interstitial that holds game time before the offer.
        game.Seconds(6.2f);
        Assert.False(bomb.GameObject.ActiveSelf);

        game.Mode.ContinuePlay();
        game.Seconds(1);

        Assert.True(game.Click.HoldsBomb);
        Assert.Same(bomb, game.Click.ball);
        Assert.True(bomb.GameObject.ActiveSelf);
        Assert.False(bomb.isFall);
        Assert.True(bomb.countDown);
        Assert.Equal(game.Click.posCreateBall.Position.Y, bomb._transform.Position.Y, 3);
        Assert.Equal(0, UnreleasedFish());
        // A released bomb would have had time to light and blow; this one hangs with countDown
        // still set, so no explosion may be heard.
        game.Seconds(3);
        Assert.Equal(0, game.Explosions());
    }
}
