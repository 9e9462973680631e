using System.Numerics;

namespace SeaMerge.Tests.Classic;

/// <summary>The aim line hangs under the claw: while a fish is held, and in the pause before the next one.</summary>
public sealed class AimLineTests
{
    [Theory]
    [InlineData(-2f, 0)]
    [InlineData(1.5f, 1)]
    // A bigger fish next to the wall: the claw moves in by its width as it appears.
    [InlineData(4.3f, 4)]
    public void FromTheDropToTheNextFishGrownTheAimLineIsUnderTheClaw(float x, int nextLevel)
    {
        using var game = new ClassicFixture();
        game.Click.indexBallSelected = nextLevel;
        game.Game.Press(new Vector2(x, 0));
        game.Game.Release();
        // The pause, the next fish's growth, and a little after.
        for (int frame = 0; frame < 40; frame++)
        {
            game.Frames();
            Assert.True(MathF.Abs(game.Click.aimLine.Position.X - game.Click.carb.Position.X) < 1e-4f,
                $"{frame * 0.02f:0.00} s after the release the aim line is at {game.Click.aimLine.Position.X}, the claw at {game.Click.carb.Position.X}");
        }
        Assert.Equal(nextLevel, Assert.IsType<Ball>(game.Click.ball).idBall);
    }
}
