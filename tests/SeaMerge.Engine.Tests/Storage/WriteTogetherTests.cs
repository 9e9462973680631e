using System.Text.Json;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

public sealed class WriteTogetherTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string DbPath => folder.File("store.db");

    [Fact]
    public void WritesMadeTogetherAreSeenInsideAndKeptTogetherAcrossAKill()
    {
        using var store = KeyValueStore.Open(DbPath, new StoreJournal(folder.File("journal.jsonl")));
        store.WriteTogether(() =>
        {
            store.SetInt("claim", 1);
            store.WriteTogether(() => store.SetInt("reward", store.GetInt("reward", 1) + 1));
            Assert.Equal(1, store.GetInt("claim"));
        });

        // The files as a killed process leaves them.
        using var crashed = new TempFolder();
        foreach (var file in Directory.GetFiles(folder.Path, "store.db*"))
            File.Copy(file, crashed.File(Path.GetFileName(file)));
        using var recovered = KeyValueStore.Open(crashed.File("store.db"));
        Assert.Equal((1, 2), (recovered.GetInt("claim"), recovered.GetInt("reward")));
        var ops = File.ReadAllLines(folder.File("journal.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("op").GetString());
        Assert.Equal(["begin", "set", "set", "commit"], ops);
    }

    [Fact]
    public void AnActionThatThrowsLeavesNoneOfItsWrites()
    {
        using var store = KeyValueStore.Open(DbPath);
        store.SetInt("reward", 5);
        Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            store.SetInt("claim", 1);
            store.SetInt("reward", 6);
            throw new InvalidOperationException("half way");
        }));
        Assert.Equal((0, 5), (store.GetInt("claim"), store.GetInt("reward")));
        store.SetInt("after", 1);
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal((0, 5, 1), (reopened.GetInt("claim"), reopened.GetInt("reward"), reopened.GetInt("after")));
    }
}
