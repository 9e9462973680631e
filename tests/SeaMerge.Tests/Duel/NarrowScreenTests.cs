namespace SeaMerge.Tests.Duel;

/// <summary>On a narrow screen the bot's tank uses the height to spare, at its own size.</summary>
public sealed class NarrowScreenTests
{
    [Theory]
    [InlineData(960, 0)]
    [InlineData(1200, ModePkController.NarrowBotRaise)]
    public void ANarrowScreenRaisesTheBotsTankAndKeepsItsSize(int screenHeight, float raise)
    {
        using var duel = new DuelFixture(screenHeight: screenHeight).Start();
        var tank = duel.Bot.carb.Parent!;
        Assert.Equal(ModePkScene.BotOrigin.Y + raise, tank.Position.Y, 3);
        Assert.Equal(ModePkScene.BotScale, tank.LossyScale.X, 3);
    }
}
