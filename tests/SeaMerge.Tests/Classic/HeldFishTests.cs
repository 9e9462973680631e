using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

/// <summary>The fish in the claw hangs where the claw holds it: nothing in the tank pushes it out, and it pushes in, not the other way.</summary>
public sealed class HeldFishTests : IDisposable
{
    // Whales never merge: dropped one after another they pile up to the claw.
    static readonly (float X, float Y)[] PileOfWhales =
        [(-1.6f, -4.5f), (1.6f, -4.5f), (0.1f, -2f), (-2.1f, -1.4f), (2.1f, -1.2f), (-1f, 0.8f), (1.3f, 1f), (0.2f, 3f)];

    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    ClickArea Click => game.Click;

    public enum Push
    {
        APileReachingUp,
        AFishFlungUp,
        AFishFlungUpAfterAShake,
        TheWall,
    }

    /// <summary>A fish up at the hanging height would end the game; the game-over zone is off, as during a continue.</summary>
    void GameGoesOn() => game.Mode.gameOverCollider.Enabled = false;

    void BuildPileToTheClaw()
    {
        GameGoesOn();
        foreach (var (x, y) in PileOfWhales)
        {
            game.Place(FishLevels.Whale, x, y);
            game.Seconds(0.6f);
        }
    }

    void AssertInTheClaw(Ball held, string when)
    {
        Assert.Same(held.Transform, Click.ballSelectEd);
        Assert.False(held.isFall);
        var p = held._transform.Position;
        Assert.True(MathF.Abs(p.X - Click.carb.Position.X) < 1e-4f && MathF.Abs(p.Y - Click.posCreateBall.Position.Y) < 1e-4f,
            $"{when} the held fish is at ({p.X}, {p.Y}), the claw at {Click.carb.Position.X} over the hanging height {Click.posCreateBall.Position.Y}");
    }

    [Theory]
    [InlineData(Push.APileReachingUp)]
    [InlineData(Push.AFishFlungUp)]
    [InlineData(Push.AFishFlungUpAfterAShake)]
    [InlineData(Push.TheWall)]
    public void NothingInTheTankPushesTheHeldFishOffTheClaw(Push push)
    {
        var held = Assert.IsType<Ball>(Click.ball);
        switch (push)
        {
            case Push.APileReachingUp:
                BuildPileToTheClaw();
                break;
            case Push.AFishFlungUp or Push.AFishFlungUpAfterAShake:
                // The shake booster freezes the held fish while the tank shakes, then lets it hang again.
                if (push == Push.AFishFlungUpAfterAShake)
                {
                    Click.DisablePhysicBallSelected();
                    game.Seconds(0.5f);
                    Click.EnablePhysicBallSelected();
                }
                // As a merge below can throw one.
                GameGoesOn();
                game.Place(3, 0.2f, 1.5f).rb.Velocity = new Vector2(0, 12);
                break;
            case Push.TheWall:
                game.Game.Press(new Vector2(-9, 0));
                break;
        }
        for (int i = 0; i < 40; i++)
        {
            game.Seconds(0.1f);
            AssertInTheClaw(held, $"{push}, {0.1f * (i + 1):0.0} s on:");
        }
    }

    [Fact]
    public void AFishGivenOverAPileReachingTheClawHangsThereAndPushesThePileAside()
    {
        // The claw is empty while the pile grows, as after a game over.
        Click.SetStatusGameOver();
        BuildPileToTheClaw();
        Click.ContinuePlay();
        var held = Assert.IsType<Ball>(Click.ball);

        game.Seconds(0.5f);
        for (int i = 0; i < 20; i++)
        {
            game.Seconds(0.1f);
            AssertInTheClaw(held, $"{0.5f + 0.1f * (i + 1):0.0} s after it came");
            foreach (var other in game.Pool.GetAllBallActive())
            {
                float gap = Vector2.Distance(Flat(other), Flat(held)) - FishArt.Radius(other.idBall) - FishArt.Radius(held.idBall);
                Assert.True(gap > -0.02f, $"a level-{other.idBall} fish overlaps the held fish by {-gap}");
            }
        }
    }

    static Vector2 Flat(Ball ball) => new(ball._transform.Position.X, ball._transform.Position.Y);
}
