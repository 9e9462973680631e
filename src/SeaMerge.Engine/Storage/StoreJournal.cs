using System.Text;
using System.Text.Json;

namespace SeaMerge.Engine;

/// <summary>
/// A line for every store write, appended and handed to the operating system just before the write
/// is made, so a process killed at any moment leaves a record of what it had written: every line
/// but the last is in the store, and the last one may be. Crash tests read it back; a player's
/// run keeps none. Lines are JSON objects: {"op":"set","key":…,"kind":"int"|"float"|"text","value":…}
/// (a float as the whole number of its bits), {"op":"delete","key":…} and {"op":"clear"}. Writes
/// made together stand between {"op":"begin"} and {"op":"commit"} (written just before the commit,
/// so the unit may or may not have been kept) or {"op":"rollback"} (none of them was kept).
/// </summary>
public sealed class StoreJournal : IDisposable
{
    readonly FileStream file;
    readonly MemoryStream line = new();
    readonly Utf8JsonWriter writer;

    public StoreJournal(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new Utf8JsonWriter(line, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    internal void SetInt(string key, long value) => Append("set", key, "int", w => w.WriteNumber("value", value));

    internal void SetFloat(string key, int bits) => Append("set", key, "float", w => w.WriteNumber("value", bits));

    internal void SetText(string key, string value) => Append("set", key, "text", w => w.WriteString("value", value));

    internal void Delete(string key) => Append("delete", key, null, null);

    internal void Clear() => Append("clear", null, null, null);

    internal void Begin() => Append("begin", null, null, null);

    internal void Commit() => Append("commit", null, null, null);

    internal void Rollback() => Append("rollback", null, null, null);

    void Append(string op, string? key, string? kind, Action<Utf8JsonWriter>? value)
    {
        line.SetLength(0);
        writer.Reset(line);
        writer.WriteStartObject();
        writer.WriteString("op", op);
        if (key is not null)
            writer.WriteString("key", key);
        if (kind is not null)
            writer.WriteString("kind", kind);
        value?.Invoke(writer);
        writer.WriteEndObject();
        writer.Flush();
        line.WriteByte((byte)'\n');
        // One write of the whole line, then flushed: it reaches the system before the store is touched.
        file.Write(line.GetBuffer(), 0, (int)line.Length);
        file.Flush();
    }

    public void Dispose()
    {
        writer.Dispose();
        file.Dispose();
    }
}
