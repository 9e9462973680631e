using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SeaMerge.Engine;

/// <summary>
/// The persistent key/value store: whole numbers, floats and texts under text keys, in one SQLite
/// table. Every write is committed before the call returns (WAL journal), so a killed process keeps
/// everything written. A key holding another kind reads as the default of the kind asked for.
/// Another connection on the file holding its write lock is waited for a short while; a write
/// that still cannot be made is logged and lost, never thrown into the game. Writes that belong
/// together go through <see cref="WriteTogether"/>: all of them are kept, or none.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    // SQLite result codes that mean the file itself is bad, not that it is busy or unreadable.
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    /// <summary>How long a statement waits for another connection's lock before it gives up.</summary>
    public static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(2);

    // Floats are kept as their IEEE-754 bit pattern (StoreValueKind.Float): a REAL would turn NaN into NULL.

    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly SqliteCommand select;
    readonly DirectStatements direct;
    readonly SqliteCommand exists;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    readonly StoreJournal? journal;
    bool disposed;
    // Inside WriteTogether: how deep, and whether a write of the unit could not be made.
    int togetherDepth;
    bool togetherFailed;

    KeyValueStore(SqliteConnection connection, StoreJournal? journal)
    {
        this.connection = connection;
        this.journal = journal;
        select = Prepare("SELECT value FROM entries WHERE key = $key AND kind = $kind", "$key", "$kind");
        direct = new DirectStatements(connection);
        exists = Prepare("SELECT 1 FROM entries WHERE key = $key", "$key");
        delete = Prepare("DELETE FROM entries WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM entries");
    }

    /// <summary>
    /// Opens (or creates) the store at this path. A damaged file is moved aside with a warning and a
    /// fresh store starts; a file that cannot be opened at all leaves this run with a store in memory.
    /// A journal, when given, hears of every write just before it is made (and is disposed with the store).
    /// </summary>
    public static KeyValueStore Open(string path, StoreJournal? journal = null) => Open(path, journal, BusyTimeout);

    internal static KeyValueStore Open(string path, StoreJournal? journal, TimeSpan busyTimeout)
    {
        path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (FindDamage(path) is { } damage)
            {
                var aside = MoveAside(path);
                Log.Warn($"The store '{path}' is damaged ({damage}); it was moved to '{aside}' and a fresh store was started.");
            }
            return Connect(path, SqliteOpenMode.ReadWriteCreate, journal, busyTimeout);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store '{path}' cannot be opened ({e.Message}); values of this run are kept in memory only.");
            return Connect(":memory:", SqliteOpenMode.Memory, journal, busyTimeout);
        }
    }

    /// <summary>What is wrong with the file, or null when it is a sound database (or absent).</summary>
    static string? FindDamage(string path)
    {
        if (!File.Exists(path))
            return null;
        // SQLite would take an empty file for a new database, but ours always holds a header
        if (new FileInfo(path).Length == 0)
            return "empty file";
        // read-only, so SQLite removes none of the journal files of a damaged store on closing
        using var connection = NewConnection(path, SqliteOpenMode.ReadOnly, BusyTimeout);
        try
        {
            connection.Open();
            var check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
            return check == "ok" ? null : check?.ReplaceLineEndings("; ") ?? "integrity check failed";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

    static KeyValueStore Connect(string dataSource, SqliteOpenMode mode, StoreJournal? journal, TimeSpan busyTimeout)
    {
        var connection = NewConnection(dataSource, mode, busyTimeout);
        try
        {
            connection.Open();
            // SQLite's own wait, so the raw number statements wait as the commands do
            Execute(connection, FormattableString.Invariant($"PRAGMA busy_timeout = {(long)busyTimeout.TotalMilliseconds}"));
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            return new KeyValueStore(connection, journal);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static SqliteConnection NewConnection(string dataSource, SqliteOpenMode mode, TimeSpan busyTimeout) => new(new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        // a pooled connection would keep the file open after Dispose
        Pooling = false,
        // the commands' own retrying would otherwise go on for 30 s (0 would mean for ever)
        DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
    }.ToString());

    /// <summary>Renames the file and its journal files so the damaged copy stays openable as a set.</summary>
    static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            exists.Parameters[0].Value = key;
            return exists.ExecuteScalar() is not null;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => ReadNumber(key, StoreValueKind.Int, out long value) ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        ReadNumber(key, StoreValueKind.Float, out long bits) ? BitConverter.Int32BitsToSingle((int)bits) : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            select.Parameters[0].Value = key;
            select.Parameters[1].Value = (long)StoreValueKind.Text;
            using var reader = select.ExecuteReader();
            return reader.Read() ? reader.GetString(0) : defaultValue;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            journal?.SetInt(key, value);
            try
            {
                direct.Write(key, (long)StoreValueKind.Int, value);
            }
            catch (SqliteException e)
            {
                WriteFailed("write", key, e);
            }
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        int bits = BitConverter.SingleToInt32Bits(value);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            journal?.SetFloat(key, bits);
            try
            {
                direct.Write(key, (long)StoreValueKind.Float, bits);
            }
            catch (SqliteException e)
            {
                WriteFailed("write", key, e);
            }
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetString(key, value.AsSpan());
    }

    /// <summary>Keeps a copy of the characters, so a text written often (a moment) needs no string; a journal, when kept, makes one.</summary>
    public void SetString(string key, ReadOnlySpan<char> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            journal?.SetText(key, value.ToString());
            try
            {
                direct.Write(key, (long)StoreValueKind.Text, value);
            }
            catch (SqliteException e)
            {
                WriteFailed("write", key, e);
            }
        }
    }

    /// <summary>Every value kept, in key order.</summary>
    public IReadOnlyList<StoreEntry> ReadAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM entries ORDER BY key";
            using var reader = command.ExecuteReader();
            var entries = new List<StoreEntry>();
            while (reader.Read())
            {
                var kind = (StoreValueKind)reader.GetInt64(1);
                entries.Add(kind == StoreValueKind.Text
                    ? new StoreEntry(reader.GetString(0), kind, 0, reader.GetString(2))
                    : new StoreEntry(reader.GetString(0), kind, reader.GetInt64(2), ""));
            }
            return entries;
        }
    }

    /// <summary>Keeps one value as it was read by <see cref="ReadAll"/>.</summary>
    public void Set(StoreEntry entry)
    {
        switch (entry.Kind)
        {
            case StoreValueKind.Int:
                SetInt(entry.Key, (int)entry.Number);
                break;
            case StoreValueKind.Float:
                SetFloat(entry.Key, BitConverter.Int32BitsToSingle((int)entry.Number));
                break;
            case StoreValueKind.Text:
                SetString(entry.Key, entry.Text);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(entry), entry.Kind, $"The value of '{entry.Key}' is of no kind the store keeps.");
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            journal?.Delete(key);
            delete.Parameters[0].Value = key;
            try
            {
                delete.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                WriteFailed("delete", key, e);
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            journal?.Clear();
            try
            {
                deleteAll.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                togetherFailed |= togetherDepth > 0;
                Log.Error($"The store '{connection.DataSource}' could not be cleared ({e.Message}); every value is kept.");
            }
        }
    }

    /// <summary>
    /// Makes the writes of the action as one: they are committed together when it returns, so a
    /// process killed before then has made none of them. When one of them cannot be made, or the
    /// action throws, none is kept (and the exception goes on). A call inside another joins it.
    /// </summary>
    /// <returns>True when the writes were kept.</returns>
    public bool WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (togetherDepth > 0)
            {
                togetherDepth++;
                try
                {
                    writes();
                }
                finally
                {
                    togetherDepth--;
                }
                return !togetherFailed;
            }
            journal?.Begin();
            if (!TryExecute("BEGIN IMMEDIATE", out var error))
            {
                journal?.Rollback();
                Log.Error($"The store '{connection.DataSource}' could not start writes that belong together ({error}); none of them was made.");
                return false;
            }
            togetherDepth = 1;
            togetherFailed = false;
            bool kept = false;
            try
            {
                writes();
                if (!togetherFailed)
                {
                    journal?.Commit();
                    kept = TryExecute("COMMIT", out error);
                    if (!kept)
                        Log.Error($"The store '{connection.DataSource}' could not commit writes that belong together ({error}); none of them was kept.");
                }
                else
                {
                    Log.Error($"The store '{connection.DataSource}' could not make a write of writes that belong together; none of them was kept.");
                }
            }
            finally
            {
                togetherDepth = 0;
                if (!kept)
                {
                    TryExecute("ROLLBACK", out _);
                    journal?.Rollback();
                }
            }
            return kept;
        }
    }

    bool TryExecute(string sql, out string? error)
    {
        try
        {
            Execute(connection, sql);
            error = null;
            return true;
        }
        catch (SqliteException e)
        {
            error = e.Message;
            return false;
        }
    }

    void WriteFailed(string what, string key, SqliteException e)
    {
        if (togetherDepth > 0)
            togetherFailed = true;
        Log.Error($"The store '{connection.DataSource}' could not {what} \"{key}\" ({e.Message}); the key keeps its earlier value.");
    }

    bool ReadNumber(string key, StoreValueKind kind, out long value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return direct.TryRead(key, (long)kind, out value);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            foreach (var command in new[] { select, exists, delete, deleteAll })
                command.Dispose();
            direct.Dispose();
            connection.Dispose();
            journal?.Dispose();
        }
    }
}
