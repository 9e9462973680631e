/*
 * Checks the log of writes that a StoreJournal keeps when it is handed to KeyValueStore.Open. Each
 * write adds one JSON object on a line of its own, and the tests parse the lines after the store
 * is closed. Op, Key and Kind pull out single properties and throw if one is missing.
 */
using System.Text.Json;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

public sealed class StoreJournalTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string JournalPath => folder.File("journal.jsonl");

    [Fact]
    public void EveryWriteIsJournalledAsOneLineInTheOrderMade()
    {
        using (var store = KeyValueStore.Open(folder.File("store.db"), new StoreJournal(JournalPath)))
        {
            store.SetInt("score", 42);
            store.SetFloat("gravity", float.NaN);
            store.SetString("board", "{\"鱼\":\"a\\nb\"}");
            // A read leaves no line, which is why six calls give five lines.
            store.GetInt("score");
            store.DeleteKey("score");
            store.DeleteAll();
        }
        var lines = File.ReadAllLines(JournalPath);
        Assert.Equal(5, lines.Length);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(("set", "score", "int", 42), (Op(parsed[0]), Key(parsed[0]), Kind(parsed[0]), parsed[0].GetProperty("value").GetInt32()));
        // JSON has no number for NaN, so a float is journalled as the integer of its bit pattern.
        Assert.Equal(BitConverter.SingleToInt32Bits(float.NaN), parsed[1].GetProperty("value").GetInt32());
        Assert.Equal("{\"鱼\":\"a\\nb\"}", parsed[2].GetProperty("value").GetString());
        Assert.Equal(("delete", "score"), (Op(parsed[3]), Key(parsed[3])));
        Assert.Equal("clear", Op(parsed[4]));
        // Clearing concerns the whole store, so its line carries no key at all.
        Assert.False(parsed[4].TryGetProperty("key", out _));
    }

    /// <summary>
    /// Two stores are opened in turn on the same journal path, and the second must not empty the
    /// file.
    /// </summary>
    [Fact]
    public void AJournalOfAnEarlierRunIsAppendedTo()
    {
        using (var store = KeyValueStore.Open(folder.File("store.db"), new StoreJournal(JournalPath)))
            store.SetInt("a", 1);
        using (var store = KeyValueStore.Open(folder.File("store.db"), new StoreJournal(JournalPath)))
            store.SetInt("b", 2);
        Assert.Equal(["a", "b"], File.ReadAllLines(JournalPath).Select(l => Key(JsonDocument.Parse(l).RootElement)));
    }

    static string? Op(JsonElement e) => e.GetProperty("op").GetString();

    static string? Key(JsonElement e) => e.GetProperty("key").GetString();

    static string? Kind(JsonElement e) => e.GetProperty("kind").GetString();
}
