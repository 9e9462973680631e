using SeaMerge.Engine;

namespace SeaMerge.Tests.Durability;

/// <summary>
/// The three JSON records, damaged in every way a file can be, under a game that boots, continues
/// and plays: it says so in one clear line and sets the text aside when it cannot read it, keeps
/// running, and every other stored value stays.
/// </summary>
public sealed class DamagedRecordTests
{
    const string Board = """{"lastScore":120,"listBalls":[{"id":3,"pos":{"x":1.5,"y":-4.2}},{"id":0,"pos":{"x":-1,"y":-5.5}},{"id":10,"pos":{"x":0.1,"y":-2}}]}""";
    const string Race = """{"raceCompleteed":false,"over_the_progress":true,"cellPlayer":{"name":"我","speedRace":0,"score":40,"timeComplete":0},"cellBot":[{"name":"小鱼","speedRace":6.5,"score":10,"timeComplete":3.5},{"name":"Bo","speedRace":2,"score":0,"timeComplete":0}]}""";
    const string Ranks = """{"collectionRank":[{"score":900,"ID":"a","dateTime":"01/02/2026"},{"score":25,"ID":"b","dateTime":""}]}""";

    static readonly Dictionary<string, (string Valid, int Seed)> Records = new()
    {
        ["dataSaveGame"] = (Board, 11),
        ["dataRackingRace"] = (Race, 12),
        ["dataRank"] = (Ranks, 13),
    };

    const int PerKind = 4;

    public static TheoryData<string, int, DamagedText.Kind> Cases()
    {
        var cases = new TheoryData<string, int, DamagedText.Kind>();
        foreach (var (key, (valid, seed)) in Records)
        {
            int n = 0;
            foreach (var (kind, _) in DamagedText.Of(valid, seed, PerKind))
                cases.Add(key, n++, kind);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedRecordIsNamedSetAsideAndHarmsNothingElse(string key, int damage, DamagedText.Kind kind)
    {
        var (valid, seed) = Records[key];
        var (made, text) = DamagedText.Of(valid, seed, PerKind).ElementAt(damage);
        Assert.Equal(kind, made);
        string stored = "";
        using var game = new DurableGame(_ =>
        {
            Store.SetString(key, text);
            // As the store keeps it (half a surrogate pair, say, cannot be kept as it is).
            stored = Store.GetString(key, "");
        });
        Assert.True(game.BootClassic(continued: true));
        game.Host.Seconds(5);
        // Every reader of the records, as the other screens use them.
        _ = UserData.GetDataSaveGame();
        _ = UserData.GetDataRackingRace();
        _ = LibraryRank.GetAllScore();
        game.AssertUnharmed();
        if (!Readable(key, stored))
        {
            Assert.Contains(game.Lines(LogLevel.Warning), line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
            Assert.Equal(stored, Store.GetString(key + ".damaged", ""));
        }
    }

    static bool Readable(string key, string text) => text.Length == 0 || key switch
    {
        "dataSaveGame" => Json.TryDeserialize<DataSaveGame>(text, out _, out _),
        "dataRackingRace" => Json.TryDeserialize<DataRackingRace>(text, out _, out _),
        _ => Json.TryDeserialize<LibraryRank>(text, out _, out _),
    };
}
