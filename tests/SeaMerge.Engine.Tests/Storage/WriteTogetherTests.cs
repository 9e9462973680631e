/*
 * Tests KeyValueStore.WriteTogether, which runs an action and keeps its writes as one unit.
 * AfterAKill copies the files of the open store and reads the copy, which shows what has been
 * committed, while reads through the store itself also see writes still pending. An exception
 * undoes the unit and reaches the caller, whereas a file locked by someone else gives false. The
 * last test reads the same steps from the journal.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

/// <summary>Writes made together are all kept or none: at a kill, after an exception, after a write that cannot be made.</summary>
public sealed class WriteTogetherTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string DbPath => folder.File("store.db");

    /// <summary>What a process killed now would leave: the database file and its journal, copied and opened.</summary>
    (int Claim, int Coins, string Rank) AfterAKill(string name)
    {
        // Each name gets a folder of its own, because File.Copy refuses to overwrite an earlier
        // copy.
        var copy = folder.File(name + "/store.db");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(DbPath, copy);
        // Committed writes may so far be only in the "-wal" file, so the database file alone would
        // look older than it is.
        if (File.Exists(DbPath + "-wal"))
            File.Copy(DbPath + "-wal", copy + "-wal");
        using var store = KeyValueStore.Open(copy);
        return (store.GetInt("claim", 0), store.GetInt("coins", 0), store.GetString("rank", ""));
    }

    /// <summary>
    /// Three writes that belong together, one of them built on a value read inside the unit: coins
    /// go from 10 to 15, or from 11 to 16. A half-kept unit would show in the three values.
    /// </summary>
    static void Unit(KeyValueStore store)
    {
        store.SetInt("claim", 1);
        store.SetInt("coins", store.GetInt("coins", 0) + 5);
        store.SetString("rank", "[50]");
    }

    [Fact]
    public void AKillDuringTheWritesLeavesNoneOfThemAndAKillAfterLeavesAll()
    {
        using var store = KeyValueStore.Open(DbPath);
        // Written on its own and so committed at once, which is why each copy taken during the
        // unit shows 10 coins and nothing else.
        store.SetInt("coins", 10);
        var during = new List<(int, int, string)>();
        bool kept = store.WriteTogether(() =>
        {
            store.SetInt("claim", 1);
            during.Add(AfterAKill("kill1"));
            store.SetInt("coins", store.GetInt("coins", 0) + 5);
            during.Add(AfterAKill("kill2"));
            store.SetString("rank", "[50]");
            during.Add(AfterAKill("kill3"));
            // The writer itself reads its own writes.
            Assert.Equal(15, store.GetInt("coins", 0));
        });
        Assert.True(kept);
        // A copy taken after one, two or three of the writes shows the same old state, so nothing
        // reaches a reader before the unit ends.
        Assert.All(during, left => Assert.Equal((0, 10, ""), left));
        Assert.Equal((1, 15, "[50]"), AfterAKill("after"));
    }

    [Fact]
    public void AnExceptionAmongTheWritesKeepsNoneAndGoesOn()
    {
        using var store = KeyValueStore.Open(DbPath);
        store.SetInt("coins", 10);
        Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            Unit(store);
            throw new InvalidOperationException("the reward is unreadable");
        }));
        // Read through the same store, so the undone writes must be gone from its own view too,
        // not just from disk.
        Assert.Equal((0, 10, ""), (store.GetInt("claim", 0), store.GetInt("coins", 0), store.GetString("rank", "")));
        // The store goes on taking writes, one by one and together.
        store.SetInt("coins", 11);
        Assert.True(store.WriteTogether(() => Unit(store)));
        // 16 is 11 + 5. Had the failed unit left its 5 coins behind, the sum would differ.
        Assert.Equal((1, 16, "[50]"), AfterAKill("after"));
    }

    [Fact]
    public void WritesTogetherInsideOthersAreKeptWithTheOuterOnesOnly()
    {
        using var store = KeyValueStore.Open(DbPath);
        Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            // The inner call returns true although its write is not final yet: the outer exception
            // below still takes it back.
            Assert.True(store.WriteTogether(() => store.SetInt("claim", 1)));
            store.SetInt("coins", 5);
            throw new InvalidOperationException("later");
        }));
        Assert.Equal((0, 0), (store.GetInt("claim", 0), store.GetInt("coins", 0)));
        Assert.True(store.WriteTogether(() =>
        {
            store.WriteTogether(() => store.SetInt("claim", 1));
            store.SetInt("coins", 5);
        }));
        // No rank is written here, so it reads as the empty default.
        Assert.Equal((1, 5, ""), AfterAKill("after"));
    }

    [Fact]
    public void WhenAnotherConnectionHoldsTheFileNothingIsWrittenAndTheGameHearsFalse()
    {
        using var store = KeyValueStore.Open(DbPath, null, TimeSpan.FromMilliseconds(50));
        // Without pooling, disposing this connection really closes the file, so the temp folder
        // can be deleted afterwards.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Takes SQLite's write lock at once, before anything is written, and keeps it until
            // the connection is disposed.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }
        bool ran = false;
        Assert.False(store.WriteTogether(() => ran = true));
        // The action was not even started, so the caller need not undo anything of its own when it
        // hears false.
        Assert.False(ran);
    }

    [Fact]
    public void TheJournalMarksTheUnitItsCommitAndARollback()
    {
        var journal = folder.File("journal.jsonl");
        using (var store = KeyValueStore.Open(DbPath, new StoreJournal(journal)))
        {
            store.WriteTogether(() => Unit(store));
            Assert.ThrowsAny<Exception>(() => store.WriteTogether(() => throw new InvalidOperationException()));
        }
        var ops = File.ReadAllLines(journal).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("op").GetString());
        // The second unit throws before its first write, so nothing stands between its "begin" and
        // "rollback".
        Assert.Equal(["begin", "set", "set", "set", "commit", "begin", "rollback"], ops);
    }
}
