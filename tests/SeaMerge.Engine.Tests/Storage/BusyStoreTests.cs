/*
 * Checks how KeyValueStore writes behave while a second SQLite connection holds the write lock on
 * the same file. Every kind of write runs through two situations: the lock is let go within the
 * store's waiting time, or it outlasts it. In the first the write must reach the file, and in the
 * second it must be logged as an error, change nothing and leave the store usable.
 */
using Microsoft.Data.Sqlite;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

/// <summary>Another connection on the same file holding the write lock: a write waits for it, and never throws.</summary>
public sealed class BusyStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string DbPath => folder.File("store.db");

    public static readonly TheoryData<string> Kinds = new() { "int", "float", "text", "delete", "clear" };

    /// <summary>
    /// The set kinds write key "k", while delete and clear act on "held", which a test must have
    /// stored beforehand.
    /// </summary>
    static void Write(KeyValueStore store, string kind)
    {
        switch (kind)
        {
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 2.5f); break;
            case "text": store.SetString("k", "v"); break;
            case "delete": store.DeleteKey("held"); break;
            default: store.DeleteAll(); break;
        }
    }

    /// <summary>
    /// The fallbacks differ from the values written, so a missing key cannot pass as a success.
    /// </summary>
    static void AssertWritten(KeyValueStore store, string kind)
    {
        switch (kind)
        {
            case "int": Assert.Equal(5, store.GetInt("k", -1)); break;
            case "float": Assert.Equal(2.5f, store.GetFloat("k", -1f)); break;
            case "text": Assert.Equal("v", store.GetString("k", "none")); break;
            default: Assert.False(store.HasKey("held")); break;
        }
    }

    /// <summary>A second connection that has taken the write lock (as another process would).</summary>
    SqliteConnection HoldWriteLock()
    {
        // Without pooling, disposing the connection really closes it and so gives up its lock.
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        other.Open();
        // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for the first
        // write.
        Execute(other, "BEGIN IMMEDIATE");
        return other;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWriteWaitsForALockHeldBrieflyByAnotherConnection(string kind)
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            // Has to come before the lock is taken, or this write would be blocked as well.
            store.SetInt("held", 1);
            using var other = HoldWriteLock();
            // The write below blocks the test's own thread, so another one must end the
            // transaction after 200 ms.
            var release = new Thread(() =>
            {
                Thread.Sleep(200);
                Execute(other, "COMMIT");
            });
            release.Start();
            try
            {
                Write(store, kind);
            }
            finally
            {
                // Waits even when the write throws, so that the connection is not disposed while
                // the thread still uses it.
                release.Join();
            }
            AssertWritten(store, kind);
        }
        // Reading through a fresh store shows that the value is in the file and not just in the
        // first store's memory.
        using var reopened = KeyValueStore.Open(DbPath);
        AssertWritten(reopened, kind);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWriteStillBlockedAfterTheWaitIsLoggedAndDoesNotThrow(string kind)
    {
        using var host = new HeadlessHost();
        // A wait of 50 ms keeps the test short, as the lock is held for the whole write.
        using var store = KeyValueStore.Open(DbPath, journal: null, busyTimeout: TimeSpan.FromMilliseconds(50));
        store.SetInt("held", 1);
        // Disposing the other connection rolls back its open transaction, which frees the lock for
        // the writes further down.
        using (var other = HoldWriteLock())
            Write(store, kind);
        var error = Assert.Single(host.Log, e => e.Level == LogLevel.Error);
        Assert.Contains("locked", error.Message, StringComparison.Ordinal);
        // Clearing concerns no single key, so only the other kinds must name theirs in the
        // message.
        if (kind != "clear")
            Assert.Contains(kind == "delete" ? "\"held\"" : "\"k\"", error.Message, StringComparison.Ordinal);
        // nothing of the failed write is in the store, and the store goes on working
        Assert.True(store.HasKey("held"));
        Assert.False(store.HasKey("k"));
        store.SetInt("after", 3);
        Assert.Equal(3, store.GetInt("after"));
    }
}
