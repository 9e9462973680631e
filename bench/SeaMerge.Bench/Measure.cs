using System.Diagnostics;

namespace SeaMerge.Bench;

internal static class Measure
{
    /// <summary>Median of rounds of an action, in milliseconds per call.</summary>
    public static double MedianMs(int rounds, int callsPerRound, Action call)
    {
        var samples = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < callsPerRound; i++)
                call();
            samples[r] = watch.Elapsed.TotalMilliseconds / callsPerRound;
        }
        Array.Sort(samples);
        return samples[rounds / 2];
    }

    /// <summary>Bytes allocated on this thread per call, over many calls.</summary>
    public static double BytesPerCall(int calls, Action call)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
            call();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
