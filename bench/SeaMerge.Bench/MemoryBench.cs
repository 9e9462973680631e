using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Peak resident memory of the game autoplaying in a window for ten minutes of real time (game time
/// stops for popups, videos and pauses, so it is ended by the clock, not by --seconds), once in
/// classic games (a duel after every two) and once in duels back to back, the two runs side by side,
/// each in an X display of its own;
/// sampled from /proc four times a second, flat when the last minute's peak is within 5 % of the
/// third minute's. Beside each, the floors measured in the same run: a bare raylib window, the game
/// headless over as many minutes of game time, and the pixels of the pictures the window holds; and where the
/// memory is at the peak, from the game's own memory log and the process's mappings.
/// SEAMERGE_MEMORY_MINUTES shortens the runs while working on them.
/// </summary>
internal static partial class MemoryBench
{
    const int DefaultMinutes = 10;
    const int SampleMilliseconds = 250;
    const int LogSeconds = 5;

    sealed record Mode(string Name, string[] Arguments);

    static readonly Mode[] Modes = [new("classic", []), new("duels", ["--duels"])];

    public static string Run() => VirtualDisplay.Run("memory", Measure);

    static string Measure()
    {
        if (!OperatingSystem.IsLinux())
            return "memory: skipped (resident memory is read from /proc)";
        int minutes = Minutes();
        var bare = BareWindowBench.Measure();
        var headless = Modes.Select(mode => HeadlessPeak(mode, minutes * 60)).ToArray();
        var windows = Modes.Select(mode => Task.Run(() => WindowRun(mode, minutes))).ToArray();
        Task.WaitAll(windows);
        return string.Join(Environment.NewLine,
            Modes.SelectMany((mode, i) => Report(mode, minutes, bare, headless[i], windows[i].Result)));
    }

    static IEnumerable<string> Report(Mode mode, int minutes, BareWindowBench.Added bare, Headless headless, WindowRecord window)
    {
        string name = $"memory {mode.Name}";
        if (window.Failure is { } failure)
        {
            yield return $"{name}: {failure}";
            yield break;
        }
        if (window.Peaks.Count == 0)
        {
            yield return $"{name}: the game's memory could not be read";
            yield break;
        }
        var peaks = window.Peaks;
        long peak = peaks.Max();
        long third = peaks[Math.Min(2, peaks.Count - 1)];
        long last = peaks[^1];
        double change = (last - third) * 100.0 / third;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{name}: peak {Mb(peak):0} MB resident over {minutes} minutes autoplayed in the window ({window.Games} games, {window.Duels} duels); third minute's peak {Mb(third):0} MB, last minute's {Mb(last):0} MB ({change:+0.0;-0.0;0.0}%) (goal < 250 MB, within 5 %)");
        if (window.AtPeak is not { } at)
        {
            yield return $"{name}: the game wrote no memory log line";
            yield break;
        }
        long floors = bare.Resident + headless.Peak + at.TextureBytes;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{name} floors: bare window {Mb(bare.Resident):0} MB, headless game {Mb(headless.Peak):0} MB (peak over {minutes} minutes of game time), pictures the window holds {Mb(at.TextureBytes):0} MB; their sum {Mb(floors):0} MB, ours beyond it {Mb(peak - floors):+0;-0;0} MB");
        yield return $"{name} at its highest logged point: " + Breakdown(at, bare.Heap);
        var beyond = at.Map - headless.Map - bare.Map;
        beyond = beyond with { Anonymous = beyond.Anonymous - at.TextureBytes };
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{name} beyond its floors at that point ({Mb(at.Resident - floors):+0;-0;0} MB; the window's mappings less the headless game's at its peak and the bare window's): {Holders(beyond)} beyond the pictures");
        yield return $"{name}: " + at.Log;
    }

    /// <summary>A mapping breakdown in words: "LLVM's code 56 MB, …, 20 MB of no file", each figure signed for a difference.</summary>
    internal static string Holders(ResidentMap map, bool difference = true)
    {
        string format = difference ? "+0;-0;0" : "0";
        string M(long bytes) => Mb(bytes).ToString(format, CultureInfo.InvariantCulture);
        return $"LLVM's code {M(map.Llvm)} MB, Mesa's {M(map.Mesa)} MB, the .NET runtime's files and compiled code {M(map.DotNet)} MB, other libraries {M(map.OtherFiles)} MB, {M(map.Anonymous)} MB of no file";
    }

    static string Breakdown(Sample at, long bareHeap)
    {
        var map = at.Map;
        long rest = map.Anonymous - at.ManagedCommitted - at.NativeHeld;
        long heapBesides = at.NativeInUse - at.TextureBytes - bareHeap;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Mb(at.Resident):0} MB resident: {Holders(map, difference: false)}; of no file, the C heap {Mb(at.NativeHeld):0} MB held ({Mb(at.NativeInUse):0} MB in use: the pictures' {Mb(at.TextureBytes):0} MB, the bare window's {Mb(bareHeap):0} MB, {Mb(heapBesides):+0;-0;0} MB besides), the managed heap {Mb(at.ManagedCommitted):0} MB committed ({Mb(at.ManagedHeap):0} MB after the last collection), "
            + $"and {Mb(rest):+0;-0;0} MB besides (the runtime's own heaps, thread stacks, the window's shared image; below 0 where committed heap is not all touched)");
    }

    static int Minutes() =>
        int.TryParse(Environment.GetEnvironmentVariable("SEAMERGE_MEMORY_MINUTES"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) && m >= 3
            ? m
            : DefaultMinutes;

    static string[] Arguments(Mode mode, string folder, params string[] more) =>
        ["--autoplay", .. mode.Arguments, "--seed", "4", "--data-dir", folder, .. more];

    /// <summary>The headless game's peak resident bytes, and its mappings when it reached them.</summary>
    sealed record Headless(long Peak, ResidentMap Map);

    static Headless HeadlessPeak(Mode mode, int gameSeconds)
    {
        var folder = GameProcess.NewDataFolder($"memory-headless-{mode.Name}");
        try
        {
            using var process = Process.Start(GameProcess.Start(["--headless", .. Arguments(mode, folder, "--seconds", gameSeconds.ToString(CultureInfo.InvariantCulture))]))!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            long peak = 0;
            ResidentMap map = default;
            while (!process.HasExited)
            {
                if (ResidentBytes(process.Id) is { } rss && rss > peak && ResidentMap.Of(process.Id) is { } now)
                    (peak, map) = (rss, now);
                Thread.Sleep(20);
            }
            return new Headless(peak, map);
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }

    static WindowRecord WindowRun(Mode mode, int minutes)
    {
        var folder = GameProcess.NewDataFolder($"memory-{mode.Name}");
        using var display = XvfbServer.Start();
        if (display is null)
            return new WindowRecord { Failure = "Xvfb, which gives each window a display of its own, could not be started" };
        try
        {
            var info = GameProcess.Start(Arguments(mode, folder, "--memory-log", LogSeconds.ToString(CultureInfo.InvariantCulture)));
            display.Apply(info);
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
            var length = TimeSpan.FromMinutes(minutes);
            while (!process.HasExited && clock.Elapsed < length)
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
            if (process.HasExited)
            {
                run.Failure = string.Create(CultureInfo.InvariantCulture, $"the game exited with {process.ExitCode} after {clock.Elapsed.TotalMinutes:0.0} minutes");
                return run;
            }
            // Its minutes are up; nothing of it is kept but what was sampled.
            process.Kill();
            process.WaitForExit();
            return run;
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }

    internal static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>VmRSS of a process, or null once it is gone.</summary>
    internal static long? ResidentBytes(int pid) => WindowMemory.ResidentOf(pid.ToString(CultureInfo.InvariantCulture));

    [GeneratedRegex(@"window memory: resident ([0-9.]+) MB; managed heap ([0-9.]+) MB, ([0-9.]+) MB committed; native heap ([0-9.]+) MB in use, ([0-9.]+) MB held; textures ([0-9.]+) MB")]
    internal static partial Regex LogLine();

    /// <summary>What a window run showed: minute peaks, games and duels played, the memory log line at the highest resident point.</summary>
    sealed class WindowRecord
    {
        /// <summary>The peak of each minute of real time.</summary>
        public List<long> Peaks { get; } = new();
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
