using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// After a run killed at a random moment: the store opens as it is (nothing found damaged and moved
/// aside), it holds exactly what the run's journal says was written (the journal's last write, or
/// last group of writes made together, may or may not have been made, but a group wholly or not at all), and a saved board, if there is one, restores with all its fish.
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
        var (written, last) = Replay(journalPath);
        var keys = written.Keys.Union(stored.Keys).Union(last?.BeforeAll.Keys ?? Enumerable.Empty<string>()).ToHashSet();
        // The last journalled write (or writes made together) may have been cut off by the kill: then
        // every key it touched still reads as before it.
        var touched = last is { } pending ? keys.Where(pending.Touches).ToList() : [];
        bool cutOff = last is not null && !touched.All(k => Equals(stored.GetValueOrDefault(k), written.GetValueOrDefault(k)))
            && touched.All(k => Equals(stored.GetValueOrDefault(k), last.Before(k)));
        foreach (var key in keys)
        {
            var found = stored.GetValueOrDefault(key);
            if (Equals(found, written.GetValueOrDefault(key)) || (cutOff && touched.Contains(key)))
                continue;
            problems.Add($"\"{key}\" reads {Show(found)}, but {Show(written.GetValueOrDefault(key))} was written");
        }
        string board = RestoreBoard(dataDir, stored, problems);
        foreach (var problem in problems)
            Console.WriteLine("crash check: " + problem);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crash check: {(problems.Count == 0 ? "ok" : "FAILED")}: {stored.Count} keys in the store, {written.Count} written by the journal's {last?.Lines ?? 0} lines; {board}"));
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
    /// What the journal says the store holds, and its last write or group of writes made together
    /// (which the kill may have cut off). A group with no commit line was never made.
    /// </summary>
    static (Dictionary<string, Entry> Written, Pending? Last) Replay(string journalPath)
    {
        var written = new Dictionary<string, Entry>();
        Pending? last = null;
        if (!File.Exists(journalPath))
            return (written, null);
        var text = File.ReadAllText(journalPath);
        // A line the kill cut short was never acted on: the write follows its line.
        int end = text.LastIndexOf('\n') + 1;
        int lines = 0;
        Dictionary<string, Entry>? groupBefore = null;
        HashSet<string>? groupKeys = null;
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
                    groupBefore = before;
                    groupKeys = new HashSet<string>();
                    continue;
                case "commit":
                    last = new Pending(groupKeys, groupBefore!, lines);
                    groupBefore = null;
                    groupKeys = null;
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
            if (groupKeys is null)
                last = new Pending(key is null ? null : [key], before, lines);
            else if (key is null)
                groupKeys = null;
            else
                groupKeys?.Add(key);
        }
        if (groupBefore is not null)
            written = groupBefore;
        return (written, last);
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

    sealed record Entry(string Kind, string Value);

    /// <summary>The journal's last write or group: the keys it touched (null: every key, for a clear) and the store before it.</summary>
    sealed record Pending(HashSet<string>? Keys, Dictionary<string, Entry> BeforeAll, int Lines)
    {
        public bool Touches(string key) => Keys is null || Keys.Contains(key);

        public Entry? Before(string key) => BeforeAll.GetValueOrDefault(key);
    }
}
