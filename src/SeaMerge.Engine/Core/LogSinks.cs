/*
 * Writes log entries to the console and to a file. The console sink puts a prefix on warnings and
 * errors and can translate colour tags through ToAnsi, which tracks nested tags on a stack. The
 * file sink stores messages with their tags untouched and guards its writer with a lock that
 * Dispose shares.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace SeaMerge.Engine;

/// <summary>
/// Console output. Lines may carry rich-text colour tags (&lt;color=orange&gt;…&lt;/color&gt;);
/// in a terminal they become ANSI colours, elsewhere the text is kept as written.
/// </summary>
public sealed partial class ConsoleLogSink : ILogSink
{
    readonly bool ansi;

    public ConsoleLogSink(bool? ansi = null)
    {
        // With no explicit choice, colours are used only when output is not redirected.
        this.ansi = ansi ?? !Console.IsOutputRedirected;
    }

    public void Write(LogEntry entry)
    {
        var text = ansi ? ToAnsi(entry.Message) : entry.Message;
        switch (entry.Level)
        {
            case LogLevel.Warning:
                Console.Out.WriteLine("warning: " + text);
                break;
            case LogLevel.Error:
                Console.Out.WriteLine("error: " + text);
                break;
            default:
                Console.Out.WriteLine(text);
                break;
        }
    }

    /// <summary>Turns colour tags into ANSI escapes; unknown colours are left uncoloured.</summary>
    public static string ToAnsi(string text)
    {
        // Text without an opening tag is returned unchanged, so a lone closing tag stays visible.
        if (!text.Contains("<color=", StringComparison.Ordinal))
            return text;
        var result = new StringBuilder();
        var stack = new Stack<string>();
        int last = 0;
        foreach (Match m in ColorTag().Matches(text))
        {
            result.Append(text, last, m.Index - last);
            last = m.Index + m.Length;
            if (m.Groups["close"].Success)
            {
                if (stack.Count > 0)
                    stack.Pop();
                // The reset ends all colouring, so the enclosing colour must be sent again. In
                // "<color=red>a<color=blue>b</color>c", the closing tag emits reset and then red,
                // which colours c; the final reset ends the unclosed red.
                result.Append("\u001b[0m");
                if (stack.Count > 0)
                    result.Append(stack.Peek());
            }
            else
            {
                var code = AnsiCode(m.Groups["name"].Value);
                // Unknown names are pushed too, as a reset code, so that each closing tag pops its
                // own opening tag.
                stack.Push(code);
                result.Append(code);
            }
        }
        result.Append(text, last, text.Length - last);
        if (stack.Count > 0)
            result.Append("\u001b[0m");
        return result.ToString();
    }

    static string AnsiCode(string colour) => colour.ToLowerInvariant() switch
    {
        "red" => "\u001b[31m",
        "green" => "\u001b[32m",
        "yellow" => "\u001b[33m",
        "blue" => "\u001b[34m",
        "magenta" => "\u001b[35m",
        "cyan" => "\u001b[36m",
        "white" => "\u001b[37m",
        "orange" => "\u001b[38;5;208m",
        "grey" or "gray" => "\u001b[90m",
        _ => "\u001b[0m",
    };

    /// <summary>
    /// Names such as #ff0000 match here but have no entry in AnsiCode, so they give a reset. Tags
    /// with other characters in the name, such as quotes, remain as text.
    /// </summary>
    [GeneratedRegex("<color=(?<name>[#A-Za-z0-9]+)>|(?<close></color>)")]
    private static partial Regex ColorTag();
}

/// <summary>Appends every line, with time and level, to a file in the data folder.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Append keeps lines from earlier runs, and the sharing mode lets other programs open the
        // log while it is being written.
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "warn",
            LogLevel.Error => "error",
            _ => "info",
        };
        lock (writer)
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {entry.Message}");
    }

    public void Dispose()
    {
        lock (writer)
            writer.Dispose();
    }
}
