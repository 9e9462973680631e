using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SeaMerge.Bench;

/// <summary>
/// Peak resident memory of the game autoplaying in a window for ten minutes of game time at three
/// times game speed (so that duels come between the classic games; a loaded machine draws fewer
/// frames and takes longer), sampled from /proc four times a second; flat when the last whole
/// minute's peak is within 5 % of the third minute's. Beside it, the floors in
/// the same run: a bare raylib window, the game headless over the same game time, and the pixels
/// of the pictures the window holds; and where the memory is at the peak, from the game's own memory
/// log and the process's mappings. SEAMERGE_MEMORY_MINUTES shortens the run while working on it.
/// </summary>
internal static partial class MemoryBench
{
    const int DefaultMinutes = 10;
    const int Speed = 3;
    const int SampleMilliseconds = 250;
    const int LogSeconds = 5;

    public static string Run() => VirtualDisplay.Run("memory", Measure);

    static string Measure()
    {
        if (!OperatingSystem.IsLinux())
            return "memory: skipped (resident memory is read from /proc)";
        int minutes = Minutes();
        if (BareWindow() is not { } bare)
            return "memory: the bare window could not be measured";
        long headless = HeadlessPeak(minutes * 60 * Speed);
        var window = WindowRun(minutes);
        if (window.Failure is { } failure)
            return failure;
        if (window.Peaks.Count == 0)
            return "memory: the game's memory could not be read";
        var peaks = window.Peaks;
        long peak = peaks.Max();
        long third = peaks[Math.Min(2, peaks.Count - 1)];
        // The last minute is cut short by the end of the run: it counts with the whole one before it.
        long last = peaks.Count > 1 ? Math.Max(peaks[^2], peaks[^1]) : peaks[^1];
        double change = (last - third) * 100.0 / third;
        var lines = new List<string>
        {
            string.Create(CultureInfo.InvariantCulture,
                $"memory: peak {Mb(peak):0} MB resident over {minutes * Speed} minutes of game time autoplayed in the window at {Speed}× speed in {window.Elapsed.TotalMinutes:0.0} minutes ({window.Games} games, {window.Duels} duels); third minute's peak {Mb(third):0} MB, last minute's {Mb(last):0} MB ({change:+0.0;-0.0;0.0}%) (goal < 250 MB, within 5 %)"),
        };
        if (window.AtPeak is { } at)
        {
            long floors = bare + headless + at.TextureBytes;
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"memory floors: bare window {Mb(bare):0} MB, headless game {Mb(headless):0} MB (peak over the same game time), pictures the window holds {Mb(at.TextureBytes):0} MB; their sum {Mb(floors):0} MB, ours beyond it {Mb(peak - floors):0} MB"));
            lines.Add(Breakdown(at));
            lines.Add("memory: " + at.Log);
        }
        else
        {
            lines.Add("memory: the game wrote no memory log line");
        }
        return string.Join(Environment.NewLine, lines);
    }

    static string Breakdown(Sample at)
    {
        var map = at.Map;
        long rest = map.Anonymous - at.ManagedCommitted - at.NativeHeld;
        return string.Create(CultureInfo.InvariantCulture,
            $"memory at the highest logged point, {Mb(at.Resident):0} MB resident: LLVM's code {Mb(map.Llvm):0} MB, Mesa's {Mb(map.Mesa):0} MB, the .NET runtime's files and compiled code {Mb(map.DotNet):0} MB, other libraries {Mb(map.OtherFiles):0} MB; "
            + $"{Mb(map.Anonymous):0} MB of no file: the C heap {Mb(at.NativeHeld):0} MB held ({Mb(at.NativeInUse):0} MB in use, the pictures' {Mb(at.TextureBytes):0} MB among it), the managed heap {Mb(at.ManagedCommitted):0} MB committed ({Mb(at.ManagedHeap):0} MB after the last collection), "
            + $"and {Mb(rest):+0;-0;0} MB besides (the runtime's own heaps, thread stacks, the window's shared image; below 0 where committed heap is not all touched)");
    }

    static int Minutes() =>
        int.TryParse(Environment.GetEnvironmentVariable("SEAMERGE_MEMORY_MINUTES"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) && m >= 3
            ? m
            : DefaultMinutes;

    /// <summary>The bare window's own resident bytes, from a copy of the bench that opens it.</summary>
    static long? BareWindow()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(typeof(MemoryBench).Assembly.Location);
        info.ArgumentList.Add("bare-window");
        using var process = Process.Start(info)!;
        _ = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var m = BareLine().Match(output);
        return m.Success ? (long)(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) * 1024 * 1024) : null;
    }

    static long HeadlessPeak(int gameSeconds)
    {
        var folder = GameProcess.NewDataFolder("memory-headless");
        try
        {
            var info = GameProcess.Start("--headless", "--autoplay", "--seconds", gameSeconds.ToString(CultureInfo.InvariantCulture), "--seed", "4", "--data-dir", folder);
            using var process = Process.Start(info)!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            long peak = 0;
            while (!process.HasExited)
            {
                if (ResidentBytes(process.Id) is { } rss)
                    peak = Math.Max(peak, rss);
                Thread.Sleep(20);
            }
            return peak;
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }

    static WindowRecord WindowRun(int minutes)
    {
        var folder = GameProcess.NewDataFolder("memory");
        try
        {
            var info = GameProcess.Start("--autoplay", "--seconds", (minutes * 60 * Speed).ToString(CultureInfo.InvariantCulture), "--speed", Speed.ToString(CultureInfo.InvariantCulture),
                "--seed", "4", "--data-dir", folder, "--memory-log", LogSeconds.ToString(CultureInfo.InvariantCulture));
            using var process = Process.Start(info)!;
            var run = new WindowRecord();
            var gate = new object();
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not { } line)
                    return;
                lock (gate)
                    run.Hear(line, process.Id);
            };
            process.BeginOutputReadLine();
            _ = process.StandardError.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            while (!process.HasExited)
            {
                if (ResidentBytes(process.Id) is { } rss)
                {
                    int minute = (int)clock.Elapsed.TotalMinutes;
                    while (run.Peaks.Count <= minute)
                        run.Peaks.Add(0);
                    run.Peaks[minute] = Math.Max(run.Peaks[minute], rss);
                }
                Thread.Sleep(SampleMilliseconds);
            }
            process.WaitForExit();
            run.Elapsed = clock.Elapsed;
            if (process.ExitCode != 0)
                run.Failure = $"memory: the game exited with {process.ExitCode}";
            return run;
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }

    internal static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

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

    [GeneratedRegex(@"^bare window: ([0-9.]+) MB")]
    private static partial Regex BareLine();

    [GeneratedRegex(@"window memory: resident ([0-9.]+) MB; managed heap ([0-9.]+) MB, ([0-9.]+) MB committed; native heap ([0-9.]+) MB in use, ([0-9.]+) MB held; textures ([0-9.]+) MB")]
    internal static partial Regex LogLine();

    /// <summary>What the window run showed: minute peaks, games and duels played, the memory log line at the highest resident point.</summary>
    sealed class WindowRecord
    {
        /// <summary>The peak of each minute of real time.</summary>
        public List<long> Peaks { get; } = new();
        public TimeSpan Elapsed { get; set; }
        public int Games { get; private set; }
        public int Duels { get; private set; }
        public Sample? AtPeak { get; private set; }
        public string? Failure { get; set; }

        public void Hear(string line, int pid)
        {
            if (line.StartsWith("autoplay game ", StringComparison.Ordinal))
                Games++;
            else if (line.StartsWith("autoplay duel ", StringComparison.Ordinal))
                Duels++;
            var m = LogLine().Match(line);
            if (!m.Success || ResidentMap.Of(pid) is not { } map)
                return;
            long Read(int group) => (long)(double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) * 1024 * 1024);
            var sample = new Sample(line[m.Index..], Read(1), Read(2), Read(3), Read(4), Read(5), Read(6), map);
            if (AtPeak is null || sample.Resident > AtPeak.Resident)
                AtPeak = sample;
        }
    }

    sealed record Sample(string Log, long Resident, long ManagedHeap, long ManagedCommitted, long NativeInUse, long NativeHeld, long TextureBytes, ResidentMap Map);
}
