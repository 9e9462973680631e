using SeaMerge.Engine;
using SeaMerge.Tests.Progress;

namespace SeaMerge.Tests.Durability;

/// <summary>
/// Designer data damaged on disk. A designer file the game cannot run on stops the first scene with
/// one error line naming the file, before anything is stored; one it can still read plays as usual;
/// the app configuration falls back to its defaults with one error line. Never a crash, and the
/// player's stored values stay.
/// </summary>
public sealed class DamagedAssetTests : IDisposable
{
    const int PerKind = 2;
    static readonly string ShippedConfig = Path.Combine(AppContext.BaseDirectory, "assets", "config");
    static readonly (string Name, int Seed)[] Assets =
    [
        ("GameConfig", 21), ("ConfigDailyQuest", 22), ("ConfigAchievement", 23), ("ConfigRace", 24),
        ("ConfigPercentCreateBall", 25), ("PlimoToolkit_AppConfig", 26), ("NameBot", 27),
    ];

    readonly DataFolder assets = new();

    public void Dispose() => assets.Dispose();

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var (name, _) in Assets)
        {
            for (int n = 0; n < 4 * PerKind; n++)
                cases.Add(name, n);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedAssetIsNamedAndHarmsNoStoredValue(string name, int damage)
    {
        int seed = Assets.Single(a => a.Name == name).Seed;
        var (kind, text) = DamagedText.Of(File.ReadAllText(Path.Combine(ShippedConfig, name + ".json")), seed, PerKind).ElementAt(damage);
        // On disk, damage is bytes: half surrogate pairs come out as replacement characters, and a
        // random file also holds bytes that are no UTF-8 at all.
        var bytes = new System.Text.UTF8Encoding(false, false).GetBytes(text).ToList();
        if (kind == DamagedText.Kind.Random)
            bytes.InsertRange(bytes.Count / 2, new byte[] { 0xFF, 0xC3, 0x28 });
        BootsOrStopsClearly(name, bytes.ToArray());
    }

    // The weights are read by their own loader, so their odd shapes are named one by one.
    [Theory]
    [InlineData("""{"percentPhases":[null]}""")]
    [InlineData("""{"percentPhases":[{"percentCreate":null}]}""")]
    [InlineData("""{"percentPhases":null}""")]
    [InlineData("""{"percentPhases":[{"percentCreate":[-5,-1,0]}]}""")]
    [InlineData("""{"percentPhases":[{"percentCreate":[2147483647,2147483647,2147483647]}]}""")]
    [InlineData("""{"percentPhases":[{"percentCreate":[0,0,0,0,0,0,0,0,0,0,0]}]}""")]
    public void OddNextFishWeightsAreNamedAndHarmNothing(string text) =>
        BootsOrStopsClearly("ConfigPercentCreateBall", System.Text.Encoding.UTF8.GetBytes(text));

    void BootsOrStopsClearly(string name, byte[] damaged)
    {
        var file = Path.Combine(assets.Path, "config", name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        foreach (var shipped in Directory.GetFiles(ShippedConfig))
            File.Copy(shipped, Path.Combine(assets.Path, "config", Path.GetFileName(shipped)));
        File.WriteAllBytes(file, damaged);

        using var game = new DurableGame(assetsFolder: assets.Path);
        bool booted = game.BootClassic();
        var errors = game.Lines(LogLevel.Error).ToList();
        if (name == "PlimoToolkit_AppConfig")
        {
            Assert.True(booted);
            Assert.True(errors.Count <= 1 && errors.All(e => e.Contains(name, StringComparison.Ordinal)), string.Join("\n", errors));
            Assert.Equal(0, game.Host.Runtime.ErrorCount);
        }
        else if (!booted)
        {
            Assert.Contains(errors, e => e.Contains($"config/{name}.json", StringComparison.Ordinal));
            // Refused before the session object counted a launch.
            Assert.Equal(0, UserData.session);
        }
        else
        {
            game.Host.Seconds(5);
            Assert.Equal(0, game.Host.Runtime.ErrorCount);
            Assert.Empty(game.Lines(LogLevel.Error));
        }
        foreach (var (key, value) in DurableGame.Witnesses)
            Assert.Equal(value, Store.GetInt(key, -1));
    }
}
