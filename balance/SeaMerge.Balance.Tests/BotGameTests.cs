/*
 * Plays short real games through BotGame and checks that a seed fixes the result, that weights
 * reach a game through the folder a WeightedAssets hands out, and that Worker.Run turns away input
 * it cannot play. The games run one after another in this process, so state carried over from an
 * earlier game can show as a record that differs in the second pass. Wherever a WeightedAssets
 * makes a copy, the folder is used before the object is disposed, because disposal deletes it.
 */
namespace SeaMerge.Balance.Tests;

/// <summary>
/// Bot games kept short by a low cap on game time: the same seeds give the same records, run
/// after run in one process, and other weights really play.
/// </summary>
public sealed class BotGameTests
{
    const double ShortCap = 60;
    static readonly int[] Seeds = [11, 12, 13];

    /// <summary>
    /// ToArray plays the games here and once; a lazy sequence would play them again at each
    /// enumeration.
    /// </summary>
    static GameRecord[] PlayAll(string assetsFolder) => Seeds.Select(seed => BotGame.Play(seed, assetsFolder, ShortCap)).ToArray();

    [Fact]
    public void TheSameSeedsGiveTheSameRecordsAndOtherWeightsOtherGames()
    {
        var first = PlayAll(Worker.ShippedAssets);
        var again = PlayAll(Worker.ShippedAssets);
        using var heavy = new WeightedAssets(WeightSet.Parse("heavy", "1,1,1,1,1,90"), Worker.ShippedAssets);
        var other = PlayAll(heavy.Folder);

        // GameRecord is a record, so this compares every field by value, the unrounded Seconds
        // included.
        Assert.Equal(first, again);
        Assert.All(first, g => Assert.True(g is { Capped: true, Drops: > 0, Merges: > 0, Score: > 0 } && g.Seconds >= ShortCap, g.ToLine()));
        Assert.NotEqual(first.Select(g => g.Score), other.Select(g => g.Score));
        // Seeds differ from one another too: no source ignores the seed.
        Assert.Equal(Seeds.Length, first.Select(g => (g.Score, g.Drops, g.Merges)).Distinct().Count());
    }

    [Fact]
    public void AGivenSetReplacesOnlyTheFirstPhasesWeights()
    {
        // The new list is shorter than the one it replaces, and the second phase and the note must
        // come through untouched.
        const string shipped = """{"percentPhases":[{"percentCreate":[34,28,19]},{"percentCreate":[5,5]}],"note":"kept"}""";

        var text = WeightedAssets.WithFirstPhase(shipped, [1, 2]);

        Assert.Equal("""{"percentPhases":[{"percentCreate":[1,2]},{"percentCreate":[5,5]}],"note":"kept"}""", text);
    }

    [Fact]
    public void TheCopiedAssetsHoldTheWeightsAndGoAway()
    {
        // Declared outside the using block so that the path can still be checked after disposal.
        string folder;
        using (var assets = new WeightedAssets(WeightSet.Parse("given", "7,3"), Worker.ShippedAssets))
        {
            folder = assets.Folder;
            Assert.NotEqual(Worker.ShippedAssets, folder);
            Assert.Contains("[7,3]", File.ReadAllText(Path.Combine(folder, "config", WeightedAssets.WeightsFile)));
            Assert.Equal(
                File.ReadAllText(Path.Combine(Worker.ShippedAssets, "config", "GameConfig.json")),
                File.ReadAllText(Path.Combine(folder, "config", "GameConfig.json")));
        }
        Assert.False(Directory.Exists(folder));
        using var asShipped = new WeightedAssets(WeightSet.Shipped, Worker.ShippedAssets);
        Assert.Equal(Worker.ShippedAssets, asShipped.Folder);
    }

    [Theory]
    [InlineData("shipped", "0 1 2\n")] // three words
    [InlineData("shipped", "1 1\n")] // no set 1
    [InlineData("shipped", "x 1\n")]
    [InlineData("1,-1", "")] // weights the parent would have refused
    public void AWorkerRefusesWhatItCannotPlay(string set, string input)
    {
        // Nothing may be written before the refusal, since the parent reads this output as game
        // records.
        var output = new StringWriter();
        Assert.Equal(2, Worker.Run([set], new StringReader(input), output));
        Assert.Equal("", output.ToString());
    }
}
