using System.Numerics;

namespace SeaMerge.Tests.Duel;

/// <summary>Each tank's zones take only its own side's fish.</summary>
public sealed class TankZoneTests : IDisposable
{
    readonly DuelFixture duel = new DuelFixture().Start();

    public void Dispose() => duel.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFishAtRestInTheOtherTanksGameOverZoneEndsNothing(bool inBotTank)
    {
        var at = inBotTank ? DuelFixture.InBotTank(0, 3.95f) : DuelFixture.InPlayerTank(0, 3.95f);
        var ball = duel.Place(0, at, inBotTank ? Ball.PlayerLayer : Ball.BotLayer, 0.5f);
        ball.rb.GravityScale = 0;
        ball.rb.Velocity = Vector2.Zero;
        duel.Frames(5);
        Assert.False(duel.Mode.stopPlay);
    }

    [Theory]
    [InlineData(true, -6.9f)]
    [InlineData(false, -6.0f)]
    public void AFishFallingThroughTheOtherTanksWholeHeightIsNotTaken(bool throughBotTank, float belowFloor)
    {
        // From above the other tank's rim down through its zones and floor, and past its catch zone where that is above the fish's own.
        var top = throughBotTank ? DuelFixture.InBotTank(0, 5.5f) : DuelFixture.InPlayerTank(0, 5.5f);
        var ball = duel.Place(2, top, throughBotTank ? Ball.PlayerLayer : Ball.BotLayer, 0.5f);
        for (int i = 0; i < 300 && ball.GameObject.ActiveSelf && ball.Transform.Position.Y > belowFloor; i++)
            duel.Frames();
        Assert.True(ball.GameObject.ActiveSelf);
        Assert.True(ball.Transform.Position.Y <= belowFloor);
        Assert.False(duel.Mode.stopPlay);
    }

    [Fact]
    public void AFishFallingOutOfItsOwnTankIsCaught()
    {
        var ball = duel.PlaceBot(2, 0, -9.8f);
        duel.Frames(5);
        Assert.False(ball.GameObject.ActiveSelf);
    }
}
