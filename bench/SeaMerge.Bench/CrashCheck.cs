using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// After a run killed at a random moment: the store opens as it is (nothing found damaged and moved
/// aside), it holds exactly what the run's journal says was written (the journal's last write, or
/// last unit of writes made together, may or may not have been made, but a unit wholly or not at
/// all), every achievement claim was written in one unit with exactly its reward, and a saved
/// board, if there is one, restores with all its fish.
/// </summary>
internal static class CrashCheck
{
    public static int Run(string dataDir, string journalPath)
    {
        var problems = new List<string>();
        var db = Path.Combine(dataDir, "store.db");
        using (KeyValueStore.Open(db))
        {
        }
        if (Directory.GetFiles(dataDir, "store.db.damaged-*").Length > 0)
            problems.Add("the store was found damaged and moved aside");
        var stored = ReadEntries(db);
        var (written, last, units, looseClaims) = Replay(journalPath);
        var mismatched = written.Keys.Union(stored.Keys).Where(key => !Equals(stored.GetValueOrDefault(key), written.GetValueOrDefault(key))).ToList();
        // The last write, or unit of writes, may have been cut off by the kill: then all of it.
        bool lastNotMade = mismatched.Count > 0 && last is { } pending && mismatched.All(pending.Touches)
            && pending.KeysIn(written.Keys.Union(stored.Keys)).All(key => Equals(stored.GetValueOrDefault(key), pending.Before(key)));
        if (!lastNotMade)
        {
            foreach (var key in mismatched)
                problems.Add($"\"{key}\" reads {Show(stored.GetValueOrDefault(key))}, but {Show(written.GetValueOrDefault(key))} was written");
        }
        int claims = ClaimCheck.Run(units, looseClaims, problems);
        string board = RestoreBoard(dataDir, stored, problems);
        foreach (var problem in problems)
            Console.WriteLine("crash check: " + problem);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crash check: {(problems.Count == 0 ? "ok" : "FAILED")}: {stored.Count} keys in the store, {written.Count} written by the journal's {last?.Lines ?? 0} lines; {claims} achievement claims, each with its reward; {board}"));
        return problems.Count == 0 ? 0 : 1;
    }

    static string Show(Entry? entry) => entry is null ? "nothing" : $"{entry.Kind} {Shorten(entry.Value)}";

    static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "…";

    /// <summary>Every key with its kind and value as text, straight from the file.</summary>
    static Dictionary<string, Entry> ReadEntries(string db)
    {
        var entries = new Dictionary<string, Entry>();
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var kind = reader.GetInt64(1) switch { 1 => "int", 2 => "float", _ => "text" };
            var value = kind == "text" ? reader.GetString(2) : reader.GetInt64(2).ToString(CultureInfo.InvariantCulture);
            entries[reader.GetString(0)] = new Entry(kind, value);
        }
        return entries;
    }

    /// <summary>
    /// What the journal says the store holds, its last write or unit (which the kill may have cut
    /// off), the units of writes made together that were committed, and the claim flags written alone.
    /// </summary>
    static (Dictionary<string, Entry> Written, Pending? Last, List<WriteUnit> Units, List<string> LooseClaims) Replay(string journalPath)
    {
        var written = new Dictionary<string, Entry>();
        var units = new List<WriteUnit>();
        var looseClaims = new List<string>();
        Pending? last = null;
        if (!File.Exists(journalPath))
            return (written, null, units, looseClaims);
        var text = File.ReadAllText(journalPath);
        // A line the kill cut short was never acted on: the write follows its line.
        int end = text.LastIndexOf('\n') + 1;
        int lines = 0;
        Dictionary<string, Entry>? unitBefore = null;
        HashSet<string>? unitKeys = null;
        bool unitClears = false;
        foreach (var line in text[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            lines++;
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            var op = root.GetProperty("op").GetString();
            var before = new Dictionary<string, Entry>(written);
            string? key = root.TryGetProperty("key", out var k) ? k.GetString() : null;
            switch (op)
            {
                case "begin":
                    unitBefore = before;
                    unitKeys = new HashSet<string>();
                    unitClears = false;
                    continue;
                case "commit":
                    units.Add(new WriteUnit(unitBefore!, new Dictionary<string, Entry>(written)));
                    last = new Pending(unitClears ? null : unitKeys, unitBefore!, lines);
                    unitBefore = null;
                    continue;
                case "rollback":
                    written = unitBefore!;
                    unitBefore = null;
                    continue;
                case "set":
                    var kind = root.GetProperty("kind").GetString()!;
                    var value = root.GetProperty("value");
                    written[key!] = new Entry(kind, kind == "text" ? value.GetString()! : value.GetInt64().ToString(CultureInfo.InvariantCulture));
                    break;
                case "delete":
                    written.Remove(key!);
                    break;
                case "clear":
                    written.Clear();
                    break;
            }
            if (unitBefore is not null)
            {
                unitClears |= key is null;
                if (key is not null)
                    unitKeys!.Add(key);
                continue;
            }
            if (key is not null && ClaimCheck.IsClaimSet(key, written))
                looseClaims.Add(key);
            last = new Pending(key is null ? null : [key], before, lines);
        }
        // A unit the kill cut off before its commit line was never kept.
        if (unitBefore is not null)
            written = unitBefore;
        return (written, last, units, looseClaims);
    }

    /// <summary>The achievements of the game's own configuration.</summary>
    public static ConfigAchievement Achievements() =>
        Json.Deserialize<ConfigAchievement>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", ConfigAchievement.AssetName + ".json")));

    /// <summary>Boots a copy of the data folder into a continued classic game and counts the fish that come back.</summary>
    static string RestoreBoard(string dataDir, Dictionary<string, Entry> stored, List<string> problems)
    {
        if (stored.GetValueOrDefault("dataSaveGame") is not { Kind: "text", Value.Length: > 0 } text)
            return "no saved board";
        DataSaveGame save;
        try
        {
            save = Json.Deserialize<DataSaveGame>(text.Value);
        }
        catch (JsonException e)
        {
            problems.Add("the saved board is not readable: " + e.Message);
            return "the saved board is damaged";
        }
        var copy = GameProcess.NewDataFolder("restore");
        try
        {
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(dataDir, "store.db*"))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = copy, CatchComponentExceptions = true });
            GameApp.Register(host.Runtime);
            host.Boot(nameof(SceneTypes.ModeBase));
            SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
            // Counted as the game starts, before a physics step: fish saved touching may merge at once.
            host.Runtime.Lifecycle.RunStarts();
            int restored = PoolManager.instance?.CountAllBall() ?? 0;
            int score = ModeBaseController.instance?.point ?? -1;
            host.Seconds(2);
            if (restored != save.listBalls.Count || score != save.lastScore)
                problems.Add($"the saved board of {save.listBalls.Count} fish and {save.lastScore} points came back as {restored} fish and {score} points");
            if (host.Runtime.ErrorCount > 0)
                problems.Add($"restoring the board raised {host.Runtime.ErrorCount} errors");
            return $"the saved board restored {restored} of {save.listBalls.Count} fish, {score} points";
        }
        finally
        {
            GameProcess.Remove(copy);
        }
    }

    internal sealed record Entry(string Kind, string Value);

    /// <summary>Writes made together and committed: the store before and after them.</summary>
    internal sealed record WriteUnit(Dictionary<string, Entry> Before, Dictionary<string, Entry> After);

    /// <summary>The journal's last write or unit: the keys it touched (every key for a clear) and the store before it.</summary>
    sealed record Pending(HashSet<string>? Keys, Dictionary<string, Entry> BeforeAll, int Lines)
    {
        public bool Touches(string key) => Keys is null || Keys.Contains(key);

        public IEnumerable<string> KeysIn(IEnumerable<string> all) => Keys ?? all;

        public Entry? Before(string key) => BeforeAll.GetValueOrDefault(key);
    }
}
