/*
 * Drives the bot of a running duel by hand and checks its searches, slot draws, merges and pauses.
 * The bot decides by itself through delayed calls and tweens, so tests of a single action first
 * call HoldStill, which waits for a fish in its hand and cancels what is pending. They then call
 * one of the bot's methods, let a measured time pass and look at the fish, the probe laserFindBall
 * or the scores. The time checks stand just before and just after the expected moment, so changing
 * a delay in the bot breaks them.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Duel;

/// <summary>The bot's search styles, its travel times, its slot draws and its merges.</summary>
public sealed class BotTests : IDisposable
{
    readonly DuelFixture duel = new DuelFixture().Start();

    public void Dispose() => duel.Dispose();

    BotController Bot => duel.Bot;

    /// <summary>Waits until the bot holds a fish and stops it from deciding on its own.</summary>
    void HoldStill()
    {
        // Gives up after 400 frames, so a bot that never takes a fish fails the assertion below
        // and does not hang the run.
        for (int i = 0; i < 400 && Bot.ballSelectEd is null; i++)
            duel.Frames();
        Assert.NotNull(Bot.ballSelectEd);
        // Both kinds of pending work have to go: a delayed call could start a search in the middle
        // of a test, and a tween could still move the fish or the probe.
        Bot.CancelInvoke();
        Tweens.Kill(Bot.ballSelectEd!);
        Tweens.Kill(Bot.laserFindBall);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    public void ADifficultyRowPicksTheSearchStyle(int move, int laser, bool byLaser)
    {
        for (int turn = 0; turn < 10; turn++)
        {
            HoldStill();
            // The row holds the weights of the move search and the laser search in that order; a
            // weight of 0 rules a style out, so the ten turns must agree.
            Bot.difficult = [move, laser];
            // Puts the probe far from the slots, so finding it at the first one can only be the
            // work of the search.
            Bot.laserFindBall.Position = new Vector3(100, Bot.laserFindBall.Position.Y, 0);
            Bot.SelectAction();
            // The laser puts the probe at the first slot at once; the move search leaves it for the fish to carry.
            Assert.Equal(byLaser, MathF.Abs(Bot.laserFindBall.Position.X - Bot.listPosMovement[0].Position.X) < 1e-3f);
            // Leaves time for the search and the drop to play out before the next turn waits for a
            // new fish.
            duel.Seconds(3);
        }
    }

    [Fact]
    public void ALaserMissPlacesTheFishAtARandomSlotAfterTheSweepAndDropsItAMomentLater()
    {
        HoldStill();
        var held = Bot.ball!;
        Bot.LaserSearch();
        // The sweep ends between the two looks: at 0.08 s the fish is over no slot, and at 0.12 s
        // it is over one but still held.
        duel.Seconds(0.08f);
        Assert.DoesNotContain(Bot.listPosMovement, s => MathF.Abs(s.Position.X - held._transform.Position.X) < 1e-4f);
        duel.Seconds(0.04f);
        Assert.Contains(Bot.listPosMovement, s => MathF.Abs(s.Position.X - held._transform.Position.X) < 1e-4f);
        Assert.Same(held, Bot.ball);
        duel.Seconds(BotController.DropDelay);
        Assert.Null(Bot.ball);
        Assert.True(held.isFall);
    }

    /// <summary>
    /// Crossing from slot 0 to slot 5 takes 2 s and crossing back takes 1.25 s. The fish must be
    /// short of its goal 0.06 s before that time and on it 0.02 s after.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2.0f)]
    [InlineData(5, false, 1.25f)]
    public void AMoveSearchAcrossSixSlotsTakesItsTime(int from, bool right, float seconds)
    {
        HoldStill();
        var held = Bot.ball!;
        var start = Bot.listPosMovement[from].Position;
        held.SetPosBall(new Vector2(start.X, start.Y), Bot.limitPosBallLeft.Position.X, Bot.limitPosBallRight.Position.X);
        // Setting the fish's position does not tell the bot which slot it is over, so the index is
        // set to match.
        Bot.oldIndexPosBall = from;
        float target = Bot.listPosMovement[right ? 5 : 0].Position.X;
        Bot.MoveSearch(right);
        duel.Seconds(seconds - 0.06f);
        Assert.True(MathF.Abs(held._transform.Position.X - target) > 0.01f);
        duel.Seconds(0.08f);
        Assert.Equal(target, held._transform.Position.X, 3);
    }

    /// <summary>
    /// Two is the least that works because the random draw must not give the same slot twice
    /// running, which a single slot could not satisfy.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheBotsTankHasAtLeastTwoSlots(int slots, bool builds)
    {
        var pools = new PoolKit(duel.Pool, duel.Pool.GetComponent<SelectBall>()!, Bot.poolFX, duel.Game.Get<PoolFxPoint>());
        var parent = new Engine.GameObject("Hand").Transform;
        parent.GameObject.SetActive(false);
        var build = () => BotTankKit.Build(parent, pools, new Vector2(40, 0), 0.4f, slots, parent);
        if (builds)
            Assert.Equal(slots, build().Bot.listPosMovement.Length);
        else
            Assert.Throws<ArgumentOutOfRangeException>(() => build());
    }

    [Fact]
    public void ARandomSlotNeverRepeatsTheLastOne()
    {
        int last = Bot.oldIndexPosBall;
        // With six slots, a draw that was free to repeat would almost surely do so within 300
        // tries.
        for (int i = 0; i < 300; i++)
        {
            Bot.SelectRandomPos();
            Assert.NotEqual(last, Bot.oldIndexPosBall);
            last = Bot.oldIndexPosBall;
        }
    }

    [Fact]
    public void TwoDolphinsMakeADolphinWorthTheBot175()
    {
        HoldStill();
        var a = duel.PlaceBot(9, -1.2f, -4.5f);
        var b = duel.PlaceBot(9, 1.2f, -4.5f);
        // The two start 2.4 units apart in the tank's measure and are sent at each other, so they
        // meet and merge well within the 1.5 s.
        a.rb.Velocity = new Vector2(3, 0);
        b.rb.Velocity = new Vector2(-3, 0);
        duel.Seconds(1.5f);
        var dolphins = duel.Pool.GetAllBallActive().Where(f => f.CheckIsBallBot() && f.idBall == 9).ToList();
        Assert.Single(dolphins);
        // Level 9 is the top: two of them leave one 9 and no 10.
        Assert.DoesNotContain(duel.Pool.GetAllBallActive(), f => f.idBall == 10);
        Assert.Equal(175, duel.Mode.pointBot);
        Assert.Equal(0, duel.Mode.pointPlayer);
    }

    /// <summary>
    /// Merging the level one below the value raises it by one: 5 with a 4 gives 6, and 1 with a 0
    /// gives 2. A lower merge changes nothing (3 with a 1 stays 3), and 6 is the ceiling, even for
    /// a level 7.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 6)]
    [InlineData(6, 7, 6)]
    [InlineData(1, 0, 2)]
    [InlineData(3, 1, 3)]
    public void AMergeWidensTheDrawOnlyWhileFewerThanSixLevelsMayCome(int before, int merged, int after)
    {
        Bot.maxIndexPercentCreate = before;
        Bot.MergeBall(DuelFixture.InBotTank(0, -3), merged);
        Assert.Equal(after, Bot.maxIndexPercentCreate);
    }

    [Fact]
    public void BotMergesNeverRewardThePlayer()
    {
        var session = SeamlessData.instance!;
        int sharks = UserData.countMergeSharks;
        int mergeQuest = UserData.mergeFishQuest;
        var combo = duel.Game.Get<ComboController>();
        int comboBefore = combo.countCombo;
        bool firstMerge = SeamlessData.mergeFirstBallComplete;
        Bot.MergeBall(DuelFixture.InBotTank(0, -3), 7);
        // Merges the very level the daily quest asks for, since another level would leave the
        // quest count unchanged whoever merged it. The quest's level is counted from 1 and the
        // merge's from 0, hence the minus one.
        Bot.MergeBall(DuelFixture.InBotTank(1, -3), session.configDailyQuest.levelFish - 1);
        duel.Frames(2);
        Assert.Equal(0, duel.Mode.pointPlayer);
        Assert.Equal(90 + FishLevels.Points[session.configDailyQuest.levelFish - 1], duel.Mode.pointBot);
        Assert.Equal(sharks, UserData.countMergeSharks);
        Assert.Equal(mergeQuest, UserData.mergeFishQuest);
        Assert.Equal(comboBefore, combo.countCombo);
        Assert.Equal(firstMerge, SeamlessData.mergeFirstBallComplete);
        Assert.Empty(duel.Game.Runtime.Scenes.FindAll<FxPoint>(includeInactive: false));
    }

    [Fact]
    public void AfterTheDuelStopsTheBotMakesNoNextFish()
    {
        HoldStill();
        Bot.DropBall();
        duel.Mode.ActionEndGame();
        // Counted after the drop, so the fish just dropped is not taken for a new one.
        int shown = BotFish();
        duel.Seconds(1);
        Assert.Null(Bot.ballSelectEd);
        Assert.Equal(shown, BotFish());
    }

    [Fact]
    public void AResumeDuringASearchStartsNoSecondSearch()
    {
        HoldStill();
        Bot.difficult = [1, 0];
        Bot.SelectAction();
        duel.Frames(2);
        // A second search would now be a laser sweep, which puts the probe at the first slot at once.
        Bot.difficult = [0, 1];
        Bot.laserFindBall.Position = new Vector3(100, Bot.laserFindBall.Position.Y, 0);
        Bot.SetStatusPlay(false);
        Bot.SetStatusPlay(true);
        // No frame runs between moving the probe to 100 and this check, so only a search begun
        // inside SetStatusPlay could have moved it.
        Assert.Equal(100, Bot.laserFindBall.Position.X, 3);
    }

    int BotFish()
    {
        int count = 0;
        foreach (var _ in duel.Pool.Walk(new BallFilter { Side = BallSide.Bot }))
            count++;
        return count;
    }
}
