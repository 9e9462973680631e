/*
 * Feeds booster tables to the remote config and reads back which buttons the bar shows and how
 * they are scaled. Each test calls Boot first, which creates the game and remembers the shipped
 * table; Remote and Shown depend on that game. After a table is replaced, SetEnableBosster has to
 * be called again, since the bar has already been set up at boot.
 */
namespace SeaMerge.Tests.Boosters;

/// <summary>The remote table shows the bar's buttons by position; five shown shrink on a narrow screen.</summary>
public sealed class SwitchTableTests : IDisposable
{
    const string AllFive = """{"boosters":[{"nameBooster":"shake","enableBooster":true},{"nameBooster":"dart_fish","enableBooster":true},{"nameBooster":"bomb","enableBooster":true},{"nameBooster":"fish_net","enableBooster":true},{"nameBooster":"random_destroy","enableBooster":true}]}""";
    /// <summary>
    /// The first and fourth entries are on. By position that shows shake and net, although the
    /// names in those entries are random_destroy and dart_fish.
    /// </summary>
    const string OtherOrder = """{"boosters":[{"nameBooster":"random_destroy","enableBooster":true},{"nameBooster":"bomb","enableBooster":false},{"nameBooster":"shake","enableBooster":false},{"nameBooster":"dart_fish","enableBooster":true},{"nameBooster":"fish_net","enableBooster":false}]}""";
    const string FourShown = """{"boosters":[{"nameBooster":"shake","enableBooster":true},{"nameBooster":"dart_fish","enableBooster":true},{"nameBooster":"bomb","enableBooster":true},{"nameBooster":"fish_net","enableBooster":true},{"nameBooster":"random_destroy","enableBooster":false}]}""";

    BoosterGame? game;
    string? shipped;

    public void Dispose()
    {
        // Puts the shipped table back before the game is disposed, and only if Boot ran, since
        // otherwise there is no saved table to restore.
        if (game is not null)
            Remote.configBooster = shipped;
        game?.Dispose();
    }

    BoosterGame Boot(int width = 540, int height = 960)
    {
        game = new BoosterGame(width, height);
        shipped = Remote.configBooster;
        return game;
    }

    static RemoteConfigData Remote => GameServiceController.instance.gameConfig.remoteConfig;

    /// <summary>
    /// Lists the active buttons in bar order with the "Booster_" prefix cut off, for example "shake
    /// net".
    /// </summary>
    string Shown() => string.Join(" ", game!.Bar.listBtBooster.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name["Booster_".Length..]));

    [Theory]
    [InlineData(null, "shake dart net")]
    [InlineData("", "shake dart net")]
    [InlineData("{not json", "shake dart net")]
    [InlineData("[1,2]", "shake dart net")]
    [InlineData(AllFive, "shake dart bomb net destroy")]
    [InlineData(OtherOrder, "shake net")]
    public void TheTableSwitchesTheButtonsByPosition(string? table, string shown)
    {
        Boot();
        Remote.configBooster = table;
        game!.Bar.SetEnableBosster();
        Assert.Equal(shown, Shown());
        // The two malformed tables must be logged. The null table falls back to the same three
        // buttons without a message.
        Assert.Equal(table is "{not json" or "[1,2]", game!.Classic.Game.LogContains("config_booster: not a booster table"));
    }

    [Fact]
    public void TheShippedTableShowsAllFive()
    {
        Boot();
        Assert.Equal("shake dart bomb net destroy", Shown());
    }

    [Fact]
    public void FiveButtonsOnANarrowScreenShrinkWithItsWidth()
    {
        Boot(720, 1440);
        var layout = game!.Bar.listBtBooster[0].Parent!.GameObject.GetComponent<SeaMerge.Engine.HorizontalLayoutGroup>()!;
        // The screen ratio 720/1440 = 0.5 against 9/16 = 0.5625 gives a factor of 0.889. The
        // buttons take it as their scale, and 26.67 is 30 times the same factor.
        Assert.Equal(26.67f, layout.Spacing, 0.01f);
        Assert.All(game!.Bar.listBtBooster, t => Assert.Equal(0.889f, t.LocalScale.X, 0.001f));
    }

    [Theory]
    [InlineData(720, 1440, FourShown)]
    [InlineData(540, 960, AllFive)]
    public void FourButtonsOrAScreenOfNineBySixteenScaleNothing(int width, int height, string table)
    {
        Boot(width, height);
        var layout = game!.Bar.listBtBooster[0].Parent!.GameObject.GetComponent<SeaMerge.Engine.HorizontalLayoutGroup>()!;
        // The boot on the narrow screen has already shrunk the bar, because the shipped table
        // shows five. Spacing and scale are set back so that the asserts see only what the ScaleUI
        // call below does.
        layout.Spacing = BoosterController.BarSpacing;
        foreach (var t in game!.Bar.listBtBooster)
            t.LocalScale = System.Numerics.Vector3.One;
        // Each case lacks one of the two conditions for shrinking: four buttons on a narrow
        // screen, or five on a screen of exactly 9:16.
        Remote.configBooster = table;
        game!.Bar.SetEnableBosster();
        game!.Bar.ScaleUI();
        Assert.Equal(BoosterController.BarSpacing, layout.Spacing);
        Assert.All(game!.Bar.listBtBooster, t => Assert.Equal(1f, t.LocalScale.X));
    }
}
