namespace SeaMerge.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Where log lines go: the console, a file in the data folder, and memory for tests.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The one debug log of a run.</summary>
public sealed class Logger
{
    readonly List<ILogSink> sinks = new();
    readonly object gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (gate)
        {
            foreach (var sink in sinks)
                sink.Write(entry);
        }
    }
}

/// <summary>Static shortcuts to the running log; lines written with no runtime go to the console.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message)
    {
        if (Runtime.TryGetCurrent(out var runtime))
            runtime.Logger.Write(level, message);
        else
            Console.Error.WriteLine(message);
    }
}

/// <summary>Keeps every line in memory, so tests can read the log.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return entries.ToArray();
        }
    }

    public void Write(LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }

    public void Clear()
    {
        lock (entries)
            entries.Clear();
    }
}
