using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SeaMerge.Engine;

/// <summary>
/// Reads and writes of whole numbers and floats, and writes of texts, straight through SQLite's own
/// statements on the store's connection: the game reads and writes such values in the middle of
/// play (a merge moves a quest on, the race clock writes its moment every second), and the general
/// command path allocates a reader and boxes every value. Key and text are bound from buffers kept
/// between calls, which SQLite copies. Callers hold the store's lock.
/// </summary>
internal sealed class DirectStatements : IDisposable
{
    const int Row = 100;
    const int Done = 101;

    readonly sqlite3 db;
    readonly sqlite3_stmt select;
    readonly sqlite3_stmt upsert;
    byte[] keyBytes = new byte[64];
    byte[] textBytes = new byte[64];

    public DirectStatements(SqliteConnection connection)
    {
        db = connection.Handle!;
        select = Prepare("SELECT value FROM entries WHERE key = ?1 AND kind = ?2");
        upsert = Prepare("INSERT INTO entries (key, kind, value) VALUES (?1, ?2, ?3) "
            + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
    }

    /// <summary>The number stored under the key as that kind, if there is one.</summary>
    public bool TryRead(string key, long kind, out long value)
    {
        try
        {
            BindKey(select, key, kind);
            int step = raw.sqlite3_step(select);
            if (step == Row)
            {
                value = raw.sqlite3_column_int64(select, 0);
                return true;
            }
            Check(step, Done);
            value = 0;
            return false;
        }
        finally
        {
            raw.sqlite3_reset(select);
        }
    }

    public void Write(string key, long kind, long value)
    {
        try
        {
            BindKey(upsert, key, kind);
            Check(raw.sqlite3_bind_int64(upsert, 3, value), raw.SQLITE_OK);
            Check(raw.sqlite3_step(upsert), Done);
        }
        finally
        {
            raw.sqlite3_reset(upsert);
        }
    }

    public void Write(string key, long kind, ReadOnlySpan<char> text)
    {
        try
        {
            BindKey(upsert, key, kind);
            Check(raw.sqlite3_bind_text(upsert, 3, Utf8(text, ref textBytes)), raw.SQLITE_OK);
            Check(raw.sqlite3_step(upsert), Done);
        }
        finally
        {
            raw.sqlite3_reset(upsert);
        }
    }

    void BindKey(sqlite3_stmt statement, string key, long kind)
    {
        Check(raw.sqlite3_bind_text(statement, 1, Utf8(key, ref keyBytes)), raw.SQLITE_OK);
        Check(raw.sqlite3_bind_int64(statement, 2, kind), raw.SQLITE_OK);
    }

    /// <summary>The text's UTF-8 bytes in the buffer, grown when too small.</summary>
    static ReadOnlySpan<byte> Utf8(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        int length = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (buffer.Length < length)
            buffer = new byte[Math.Max(length, buffer.Length * 2)];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
    }

    sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(db, sql, out var statement), raw.SQLITE_OK);
        return statement;
    }

    void Check(int result, int expected)
    {
        if (result != expected)
            throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), result);
    }

    public void Dispose()
    {
        select.Dispose();
        upsert.Dispose();
    }
}
