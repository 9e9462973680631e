using System.Diagnostics;
using System.Globalization;

namespace SeaMerge.Bench;

/// <summary>
/// Peak resident memory of the game autoplaying in a window for ten minutes, sampled from
/// /proc four times a second; flat when the last minute's peak is within 5 % of the third minute's.
/// </summary>
internal static class MemoryBench
{
    const int Minutes = 10;
    const int SampleMilliseconds = 250;

    public static string Run() => VirtualDisplay.Run("memory", Measure);

    static string Measure()
    {
        if (!OperatingSystem.IsLinux())
            return "memory: skipped (resident memory is read from /proc)";
        var folder = GameProcess.NewDataFolder("memory");
        try
        {
            var info = GameProcess.Start("--autoplay", "--seconds", (Minutes * 60).ToString(CultureInfo.InvariantCulture), "--seed", "4", "--data-dir", folder);
            using var process = Process.Start(info)!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            var peaks = new long[Minutes + 1];
            var clock = Stopwatch.StartNew();
            while (!process.HasExited)
            {
                if (ResidentBytes(process.Id) is { } rss)
                {
                    int minute = Math.Min(Minutes, (int)clock.Elapsed.TotalMinutes);
                    peaks[minute] = Math.Max(peaks[minute], rss);
                }
                Thread.Sleep(SampleMilliseconds);
            }
            if (process.ExitCode != 0)
                return $"memory: the game exited with {process.ExitCode}";
            long peak = peaks.Max();
            long third = peaks[2];
            // The run ends a moment past ten minutes (start-up); the last whole minute is the tenth.
            long last = Math.Max(peaks[Minutes - 1], peaks[Minutes]);
            double change = (last - third) * 100.0 / third;
            return string.Create(CultureInfo.InvariantCulture,
                $"memory: peak {Mb(peak):0} MB resident over a {Minutes}-minute autoplay in the window; third minute's peak {Mb(third):0} MB, last minute's {Mb(last):0} MB ({change:+0.0;-0.0;0.0}%) (goal < 250 MB, within 5 %)");
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }

    static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>VmRSS of a process, or null once it is gone.</summary>
    internal static long? ResidentBytes(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
