/*
 * Covers the fish pool: handing out and taking back, the check behind the continue offer, the
 * clearing of small fish, RandomDestroy and the filtered Walk. A pooled object is reused, so
 * several tests hold on to it after it has left the board and check that nothing of its former use
 * clings to it. The claw holds a shown level-0 fish from the start; tests whose result it would
 * disturb despawn it first, and the others allow for it.
 */
using System.Numerics;

namespace SeaMerge.Tests.Classic;

public sealed class PoolTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachLevelStartsWithTwentyParkedFishAndTheLastFreeOneIsHandedOut()
    {
        var pool = game.Pool;
        Assert.All(pool.collectionBalls.Skip(1), level => Assert.Equal(PoolManager.InitialCountPerLevel, level.balls.Count));
        var balls = pool.collectionBalls[3].balls;
        var first = pool.Spawn(3, new Vector2(-2, -4));
        // Fish are taken from the end of the list: with 20 parked, index 19 goes first, then 18.
        // Once 19 is despawned it is the last free one again and comes back before 17.
        Assert.Same(balls[^1], first);
        var second = pool.Spawn(3, new Vector2(2, -4));
        Assert.Same(balls[^2], second);
        pool.Despawn(first);
        Assert.Same(first, pool.Spawn(3, new Vector2(0, -4)));
    }

    [Fact]
    public void TheTwentyFirstFishOfALevelGrowsThePoolAndStaysInIt()
    {
        var pool = game.Pool;
        // Rows of seven at y = -4, -2.4 and -0.8, the last holding six. No time passes in this
        // test, so none of these equal fish can merge and free a place.
        for (int i = 0; i < PoolManager.InitialCountPerLevel; i++)
            game.Place(6, -3 + i % 7, -4 + i / 7 * 1.6f);
        var extra = game.Place(6, 0, 2);
        Assert.Equal(PoolManager.InitialCountPerLevel + 1, pool.collectionBalls[6].balls.Count);
        Assert.Contains(extra.GameObject, pool.collectionBalls[6].balls);
        // Despawning parks the extra fish and does not shrink the list, so the count stays at 21.
        pool.Despawn(extra.GameObject);
        Assert.Equal(PoolManager.InitialCountPerLevel + 1, pool.collectionBalls[6].balls.Count);
    }

    [Fact]
    public void TheContinueOfferCountsShownFishOfLevelsZeroToTwoOnly()
    {
        // The held fish is shown and of level 0, so it would make the first check true.
        game.Pool.Despawn(game.Click.ballSelectEd!.GameObject);
        Assert.False(game.Pool.CheckShowPopupContinuePlay());
        game.PlaceOnFloor(3, 0);
        Assert.False(game.Pool.CheckShowPopupContinuePlay());
        var small = game.Pool.Spawn(2, new Vector2(2, -5));
        Assert.True(game.Pool.CheckShowPopupContinuePlay());
        game.Pool.Despawn(small);
        Assert.False(game.Pool.CheckShowPopupContinuePlay());
    }

    [Fact]
    public void ClearingTheSmallFishRemovesOneEveryFiftiethOfASecondThenTheRestFallAgain()
    {
        game.Pool.Despawn(game.Click.ballSelectEd!.GameObject);
        game.PlaceOnFloor(0, -2.5f);
        game.PlaceOnFloor(2, -1);
        game.PlaceOnFloor(5, 1.5f);
        game.Seconds(1);
        game.Pool.ShakeAllBall();
        // Shaken fish drop out of GetAllBallActive while still shown, which is why SmallShown
        // reads the pool lists directly.
        var big = game.Pool.GetAllBallActive();
        Assert.Empty(big);
        int called = 0;
        game.Pool.RemoveAllSmallBall(() => called++);
        // Two small fish are shown, so one is left at 0.06 s and none at 0.12 s, when the callback
        // has run once.
        game.Seconds(0.06f);
        Assert.Equal(1, SmallShown());
        game.Seconds(0.06f);
        Assert.Equal(0, SmallShown());
        Assert.Equal(1, called);
        var rest = Assert.Single(game.Pool.GetAllBallActive());
        Assert.Equal(5, rest.idBall);
        Assert.Same(rest.spriteEmotions[(int)TypeEmotionBall.scared], rest.spriteBall.Sprite);
    }

    int SmallShown() => game.Pool.collectionBalls.Take(3).Sum(l => l.balls.Count(b => b.ActiveSelf));

    /// <summary>
    /// The callback belongs to the removal of fish and does not run when there are none, so a
    /// caller that waits for it must know that small fish are present.
    /// </summary>
    [Fact]
    public void ClearingWithNoSmallFishDoesNotRunItsCallback()
    {
        game.Pool.Despawn(game.Click.ballSelectEd!.GameObject);
        game.PlaceOnFloor(4, 0);
        int called = 0;
        game.Pool.RemoveAllSmallBall(() => called++);
        game.Seconds(0.5f);
        Assert.Equal(0, called);
        Assert.Equal(1, game.Count(4));
    }

    [Fact]
    public void RandomDestroyTurnsTheChosenFishRedAndRemovesThemOneByOneWithTheirPoints()
    {
        var fish = new[] { game.PlaceOnFloor(10, -2), game.PlaceOnFloor(3, 0.8f), game.PlaceOnFloor(1, 2.6f) };
        game.Seconds(1);
        game.Pool.RandomDestroy();
        Assert.All(fish, f => Assert.Equal(SeaMerge.Engine.Color.Red.R, f.spriteBall.Color.R));
        Assert.All(fish, f => Assert.Equal(0f, f.spriteBall.Color.G));
        // All three still stand 1.1 s after the call, the first is gone at 1.2 s and the last by
        // 1.5 s.
        game.Seconds(1.1f);
        Assert.Equal(3, game.CountAll());
        game.Seconds(0.1f);
        Assert.Equal(2, game.CountAll());
        game.Seconds(0.3f);
        Assert.Equal(0, game.CountAll());
        // A fish destroyed this way scores what a merge of its level does: 300 for level 10, 10
        // for level 3 and 3 for level 1.
        Assert.Equal(300 + 10 + 3, game.Mode.point);
        // The red must not stay on the pooled object, or the next fish made from it would start
        // out red.
        Assert.All(fish, f => Assert.Equal(SeaMerge.Engine.Color.White, f.spriteBall.Color));
    }

    /// <summary>How a chosen fish leaves the board before its turn: merged away, caught by the net, or handed out again by the pool.</summary>
    public enum Leaving
    {
        Despawned,
        Caught,
        Reused,
    }

    [Theory]
    [InlineData(Leaving.Despawned)]
    [InlineData(Leaving.Caught)]
    [InlineData(Leaving.Reused)]
    public void RandomDestroySkipsAChosenFishThatLeftTheBoardBeforeItsTurnAndItComesBackWhiteAndStill(Leaving how)
    {
        var gone = game.PlaceOnFloor(7, 0);
        game.Seconds(0.5f);
        game.Pool.RandomDestroy();
        Assert.Equal(0f, gone.spriteBall.Color.G);
        game.Seconds(0.2f);
        // Flashes and sounds are counted before the fish leaves, so that any added later must come
        // from its skipped turn.
        int flashes = FlashesShown();
        var merges = game.Game.Played.Count;
        if (how == Leaving.Caught)
            gone.StickNet(new Vector2(0, -3), 5);
        else
            game.Pool.Despawn(gone.GameObject);
        var reused = how == Leaving.Reused ? game.Pool.Spawn(7, new Vector2(0, -5)) : null;
        // The Reused case proves something only if the pool hands out the very same object, so
        // that is checked first.
        Assert.True(how != Leaving.Reused || reused == gone.GameObject);
        // With the 0.2 s above this makes 1.5 s, by which time the test before had destroyed all
        // its fish.
        game.Seconds(1.3f);
        Assert.Equal(0, game.Mode.point);
        Assert.Equal(flashes, FlashesShown());
        Assert.Equal(merges, game.Game.Played.Count);
        Assert.Equal(how != Leaving.Despawned, gone.GameObject.ActiveSelf);
        if (how != Leaving.Caught)
        {
            Assert.Equal(SeaMerge.Engine.Color.White, gone.spriteBall.Color);
            Assert.False(SeaMerge.Engine.Tweens.IsTweening(gone.spriteBall));
        }
    }

    int FlashesShown() => game.Game.Host.FindAll<FxMerge>(includeInactive: false).Count;

    /// <summary>
    /// Empty but for the held level-0 fish, which must not be chosen: destroying it would score.
    /// </summary>
    [Fact]
    public void RandomDestroyOnAnEmptyBoardDoesNothing()
    {
        game.Pool.RandomDestroy();
        game.Seconds(2);
        Assert.Equal(0, game.Mode.point);
    }

    /// <summary>The held level-0 fish, released player fish of levels 1, 4 and 7, and a released bot fish of level 4.</summary>
    void PutBothTanksOnTheBoard()
    {
        game.Place(1, -2, 0);
        game.Place(4, 0, 0);
        game.Place(7, 2, 0);
        // The layer makes this a bot fish. It comes straight from GetBall, so its level is set
        // here, and after ActiveRb(false) the walk counts it as released.
        var bot = game.Click.selectBall.GetBall(new Vector2(0, 3), 4, 1, Ball.PlayerLayer + 1).GetComponent<Ball>()!;
        bot.SetData(4);
        bot.ActiveRb(false);
    }

    /// <summary>
    /// 0P is the held fish, so it appears under Shown but not under Released. 4B precedes 4P
    /// because the bot fish was taken later and so sits earlier in the level's list: index 18
    /// against 19.
    /// </summary>
    [Theory]
    [InlineData(BallSide.Both, BallState.Shown, 0, 10, "0P 1P 4B 4P 7P")]
    [InlineData(BallSide.Player, BallState.Shown, 0, 10, "0P 1P 4P 7P")]
    [InlineData(BallSide.Bot, BallState.Shown, 0, 10, "4B")]
    [InlineData(BallSide.Both, BallState.Released, 0, 10, "1P 4B 4P 7P")]
    [InlineData(BallSide.Player, BallState.Released, 4, 4, "4P")]
    [InlineData(BallSide.Both, BallState.Shown, 0, 2, "0P 1P")]
    [InlineData(BallSide.Both, BallState.Shown, 3, 10, "4B 4P 7P")]
    public void AWalkTakesTheFishOfItsSideStateAndLevelsLowestLevelFirst(BallSide side, BallState state, int lowest, int highest, string expected)
    {
        PutBothTanksOnTheBoard();
        var taken = new List<string>();
        foreach (var ball in game.Pool.Walk(new BallFilter { Side = side, State = state, Lowest = lowest, Highest = highest }))
            taken.Add(ball.idBall + (ball.CheckIsBallBot() ? "B" : "P"));
        Assert.Equal(expected, string.Join(" ", taken));
    }

    [Fact]
    public void AWalkOfEverythingTakesTheParkedFishTooAndAllocatesNothing()
    {
        PutBothTanksOnTheBoard();
        var everything = new BallFilter { State = BallState.All, Lowest = 9, Highest = 9 };
        Assert.Equal(PoolManager.InitialCountPerLevel, Walked(everything));
        var released = new BallFilter { State = BallState.Released };
        // A first walk outside the measurement, so that one-time costs of running the code are not
        // counted as its allocations.
        Walked(released);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int count = Walked(released);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The fish of levels 1, 4, 4 and 7: a filter that sets only the state takes both sides and
        // these levels.
        Assert.Equal(4, count);
    }

    /// <summary>
    /// A bare foreach, since collecting the fish in a list would itself allocate and spoil the
    /// measurement.
    /// </summary>
    int Walked(BallFilter filter)
    {
        int count = 0;
        foreach (var _ in game.Pool.Walk(filter))
            count++;
        return count;
    }
}
