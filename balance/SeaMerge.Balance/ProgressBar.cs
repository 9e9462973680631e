using System.Diagnostics;

namespace SeaMerge.Balance;

/// <summary>Games done out of the total and the time taken so far, redrawn in place on one line.</summary>
public sealed class ProgressBar(int total, TextWriter output)
{
    const int Width = 30;

    readonly Stopwatch clock = Stopwatch.StartNew();

    public TimeSpan Elapsed => clock.Elapsed;

    public void Show(int done)
    {
        int filled = total == 0 ? Width : done * Width / total;
        output.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} games, {clock.Elapsed.TotalSeconds:0.0} s");
        output.Flush();
    }

    public void Finish() => output.WriteLine();
}
