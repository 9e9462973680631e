using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// After a run killed at a random moment: the store opens as it is (nothing found damaged and moved
/// aside), it holds exactly what the run's journal says was written (the journal's last write, or
/// last unit of writes made together, may or may not have been made, but a unit wholly or not at
/// all), every achievement claim was written in one unit with exactly its reward, a saved board,
/// if there is one, restores with all its fish, and a race that was running resumes where its
/// clock's last tick left it, that tick written like every one before it (so at most the tick
/// under way is lost).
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
        var (written, last, units, looseClaims, raceTicks) = Replay(journalPath);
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
        string race = ResumeRace(dataDir, stored, raceTicks, problems);
        foreach (var problem in problems)
            Console.WriteLine("crash check: " + problem);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crash check: {(problems.Count == 0 ? "ok" : "FAILED")}: {stored.Count} keys in the store, {written.Count} written by the journal's {last?.Lines ?? 0} lines; {claims} achievement claims, each with its reward; {board}; {race}"));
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
    /// off), the units of writes made together that were committed, the claim flags written alone,
    /// and the race clock's seconds as written since the last race started.
    /// </summary>
    static (Dictionary<string, Entry> Written, Pending? Last, List<WriteUnit> Units, List<string> LooseClaims, List<long> RaceTicks) Replay(string journalPath)
    {
        var written = new Dictionary<string, Entry>();
        var units = new List<WriteUnit>();
        var looseClaims = new List<string>();
        var raceTicks = new List<long>();
        Pending? last = null;
        if (!File.Exists(journalPath))
            return (written, null, units, looseClaims, raceTicks);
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
                    if (key == DataKeynames.race_is_on && kind == "int" && value.GetInt64() == 1)
                        raceTicks.Clear();
                    else if (key == DataKeynames.secondsQuit && kind == "int")
                        raceTicks.Add(value.GetInt64());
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
        return (written, last, units, looseClaims, raceTicks);
    }

    /// <summary>The achievements of the game's own configuration.</summary>
    public static ConfigAchievement Achievements() =>
        Json.Deserialize<ConfigAchievement>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", ConfigAchievement.AssetName + ".json")));

    /// <summary>
    /// A race left running: the journal must show its clock written on every tick (each value one
    /// below the one before, or the same again when a pause saved it), and a copy of the folder
    /// launched at the moment of the last tick must resume from that tick's seconds, not from more.
    /// </summary>
    static string ResumeRace(string dataDir, Dictionary<string, Entry> stored, List<long> raceTicks, List<string> problems)
    {
        if (stored.GetValueOrDefault(DataKeynames.race_is_on)?.Value != "1")
            return "no race running";
        var record = stored.GetValueOrDefault(DataKeynames.dataRackingRace)?.Value ?? "";
        if (record.Length > 0 && Json.Deserialize<DataRackingRace>(record).raceCompleteed)
            return "the race had ended";
        for (int i = 1; i < raceTicks.Count; i++)
        {
            long step = raceTicks[i - 1] - raceTicks[i];
            if (step is not (0 or 1))
            {
                problems.Add($"the race clock was written as {raceTicks[i - 1]} then {raceTicks[i]}: ticks between were not written");
                break;
            }
        }
        var savedAt = stored.GetValueOrDefault(DataKeynames.dateQuit)?.Value ?? "";
        if (!DateTime.TryParse(savedAt, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            problems.Add($"the race clock's moment \"{savedAt}\" is not readable: a resumed race would get its time back");
            return "the race could not be resumed";
        }
        int seconds = int.Parse(stored.GetValueOrDefault(DataKeynames.secondsQuit)?.Value ?? "0", CultureInfo.InvariantCulture);
        var copy = CopyStore(dataDir, "race");
        var clock = LocalClock.Provider;
        try
        {
            LocalClock.Provider = new AtMoment(moment);
            using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = copy, CatchComponentExceptions = true });
            GameApp.Register(host.Runtime);
            host.Boot(nameof(SceneTypes.Home));
            host.Runtime.Lifecycle.RunStarts();
            var session = SeamlessData.instance!;
            // The first tick follows the launch at once.
            if (!session.RaceClockRunning || session.timeStop != seconds - 1)
                problems.Add($"the race saved at {seconds} s on its clock resumed at {session.timeStop} s (running: {session.RaceClockRunning}), not at {seconds - 1} s");
            return $"the race resumed at {session.timeStop} s on its clock, its last tick {seconds} s, {raceTicks.Count} ticks written";
        }
        finally
        {
            LocalClock.Provider = clock;
            GameProcess.Remove(copy);
        }
    }

    static string CopyStore(string dataDir, string purpose)
    {
        var copy = GameProcess.NewDataFolder(purpose);
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(dataDir, "store.db*"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>A wall clock standing at one local moment, in a zone without offset.</summary>
    sealed class AtMoment(DateTime local) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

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
        var copy = CopyStore(dataDir, "restore");
        try
        {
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
