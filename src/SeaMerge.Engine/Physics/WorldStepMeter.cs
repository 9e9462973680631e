using System.Diagnostics;

namespace SeaMerge.Engine;

/// <summary>
/// Time and bytes spent inside the physics library's own step, so a benchmark can set the game's
/// whole step beside the raw physics step it contains, step by step in real play.
/// </summary>
internal sealed class WorldStepMeter
{
    long startedAt;
    long bytesBefore;

    /// <summary>Physics steps measured since the last <see cref="Reset"/>.</summary>
    public int Steps { get; private set; }

    /// <summary>Stopwatch ticks inside the steps since the last <see cref="Reset"/>.</summary>
    public long Ticks { get; private set; }

    /// <summary>Bytes allocated on the stepping thread inside the steps since the last <see cref="Reset"/>.</summary>
    public long Bytes { get; private set; }

    public void Reset()
    {
        Steps = 0;
        Ticks = 0;
        Bytes = 0;
    }

    internal void Begin()
    {
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    internal void End()
    {
        Ticks += Stopwatch.GetTimestamp() - startedAt;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Steps++;
    }
}
