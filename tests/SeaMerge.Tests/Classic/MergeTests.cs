using System.Numerics;

namespace SeaMerge.Tests.Classic;

public sealed class MergeTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 10)]
    [InlineData(9, 175)]
    public void TwoTouchingFishOfOneLevelGiveOneFishOfTheNextAndItsPoints(int level, int points)
    {
        float r = FishArt.Radius(level);
        game.PlaceOnFloor(level, -r);
        game.PlaceOnFloor(level, r);
        game.Seconds(0.3f);
        Assert.Equal(0, game.Count(level));
        Assert.Equal(1, game.Count(level + 1));
        Assert.Equal(points, game.Mode.point);
    }

    [Fact]
    public void TwoWhalesTouchingStaySideBySide()
    {
        game.PlaceOnFloor(10, -1.45f);
        game.PlaceOnFloor(10, 1.45f);
        game.Seconds(1);
        Assert.Equal(2, game.Count(10));
        Assert.Equal(0, game.Mode.point);
    }

    [Fact]
    public void AFishLandingOnTwoEqualFishAtOnceMergesOnce()
    {
        // Two level-2 fish with a gap too narrow to fall through; a third lands on both in one step.
        game.PlaceOnFloor(2, -0.6f);
        game.PlaceOnFloor(2, 0.6f);
        game.Seconds(0.5f);
        game.Place(2, 0, 0);
        game.Seconds(1.5f);
        Assert.Equal(1, game.Count(3));
        Assert.Equal(1, game.Count(2));
        Assert.Equal(6, game.Mode.point);
    }

    /// <summary>
    /// A level-2 fish (D) lands on two level-2 fish (L, R) in the same step as a level-1 fish (Q)
    /// lands on another (P) far away. The pool may hand D out again as the fish that pair makes,
    /// while R's meeting with D is still to be heard: it must not merge with it.
    /// </summary>
    [Theory]
    [InlineData("LRPQD")]
    [InlineData("LPDQR")]
    [InlineData("RPDQL")]
    [InlineData("DLPQR")]
    [InlineData("DQRPL")]
    public void AFishHandedOutAgainByAnotherMergeInTheSameStepMergesWithNothingItsFormerSelfTouched(string placementOrder)
    {
        const float dropFrom = -2;
        foreach (char fish in placementOrder)
        {
            _ = fish switch
            {
                'L' => game.PlaceOnFloor(2, 1.0f),
                'R' => game.PlaceOnFloor(2, 2.2f),
                'P' => game.PlaceOnFloor(1, -2.8f),
                // Q meets P 0.08 higher than D meets L and R: the same fall, so the same step.
                'Q' => game.Place(1, -2.8f, dropFrom + 0.08f),
                _ => game.Place(2, 1.6f, dropFrom),
            };
        }

        // Landed and merged, before the fish left over rolls into anything.
        game.Seconds(0.9f);

        Assert.Equal(0, game.Count(1));
        Assert.Equal(2, game.Count(2));
        Assert.Equal(1, game.Count(3));
        Assert.Equal(6 + 3, game.Mode.point);
    }

    [Fact]
    public void TheHeldFishNeverMerges()
    {
        var held = game.Click.ball as Ball;
        Assert.NotNull(held);
        Assert.Equal(0, held!.idBall);
        // A released level-0 fish pushed up against the held one (the zone it rises through is off).
        game.Mode.gameOverCollider.Enabled = false;
        var pusher = game.Place(0, held._transform.Position.X, held._transform.Position.Y - 0.55f);
        pusher.rb.GravityScale = 0;
        pusher.rb.Velocity = new Vector2(0, 2);
        game.Seconds(0.5f);
        Assert.True(held.GameObject.ActiveSelf);
        Assert.True(pusher.GameObject.ActiveSelf);
        Assert.Same(held.Transform, game.Click.ballSelectEd);
        Assert.True(pusher.GameObject.ActiveSelf);
        Assert.Equal(0, game.Mode.point);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 5, 15)]
    [InlineData(8, 9, 125)]
    [InlineData(9, 10, 175)]
    [InlineData(10, 10, 300)]
    public void AMergeMakesTheNextLevelAndPostsThePointsOfThePair(int level, int made, int points)
    {
        var told = new List<int>();
        game.Click.Merged += told.Add;
        game.Click.MergeBall(new Vector2(0, -3), level);
        Assert.Equal(points, game.Mode.point);
        Assert.Equal(1, game.Count(made));
        Assert.Equal([made], told);
    }

    [Fact]
    public void MergesWidenTheNextFishLevelsUpToSix()
    {
        var click = game.Click;
        Assert.Equal(1, click.maxIndexPercentCreate);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, click.SelectIndexBall()));
        click.MergeBall(new Vector2(-2, -3), 0);
        Assert.Equal(2, click.maxIndexPercentCreate);
        click.MergeBall(new Vector2(2, -3), 4);
        Assert.Equal(6, click.maxIndexPercentCreate);
        click.MergeBall(new Vector2(0, -3), 7);
        Assert.Equal(6, click.maxIndexPercentCreate);
        var drawn = Enumerable.Range(0, 400).Select(_ => click.SelectIndexBall()).ToHashSet();
        Assert.Equal([0, 1, 2, 3, 4, 5], drawn.Order());
    }

    [Fact]
    public void OnARestoredBoardTheFirstHighMergeWidensInOneStep()
    {
        game.Click.MergeBall(new Vector2(0, -3), 7);
        Assert.Equal(9, game.Click.maxIndexPercentCreate);
    }

    [Fact]
    public void TheHighScoreTextFollowsTheScoreOncePassed()
    {
        Assert.Equal("", game.Mode.textHighScore.Value);
        game.Click.MergeBall(new Vector2(0, -3), 2);
        Assert.Equal("高分: 6", game.Mode.textHighScore.Value);
        Assert.Equal("6", game.Mode.textPoint.Value);
    }

    [Fact]
    public void TheSharedPartOfAMergeServesAnotherTankWithoutThePlayersRewards()
    {
        var click = game.Click;
        int botPoints = 0;
        game.Mode.RegisterListener(EventID.UpdatePointBot, p => botPoints += (int)p!);
        int widened = 1;
        new MergeHand(click, click.selectBall, click.poolFX, 1, Ball.PlayerLayer + 1, EventID.UpdatePointBot)
            .MergeBall(new Vector2(0, -3), 5, 15, ref widened);
        game.Frames(1);
        var made = Assert.Single(game.Pool.GetAllBallActive());
        Assert.Equal(5, made.idBall);
        Assert.True(made.CheckIsBallBot());
        Assert.Equal(6, widened);
        Assert.Equal(15, botPoints);
        Assert.Equal(0, game.Mode.point);
        Assert.Equal(1, click.maxIndexPercentCreate);
        Assert.Equal(0, click.comboController.countCombo);
        Assert.Contains("Merge", game.Game.Played);
    }
}
