/*
 * Starts child processes and picks the figures out of their standard output with regular
 * expressions, so the times are those the children print, not ones taken here. VirtualDisplay
 * decides whether Measure runs in this process or in a copy of the bench. Each pass of its loop
 * adds at most one sample to the floor and home lists, and output without the expected line adds
 * none. The lists' medians end up in one result line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SeaMerge.Bench;

/// <summary>
/// Process start to the first drawn frame of the home screen, as the game itself reports it, with
/// the steps of start-up it notes on the way; beside it the floor, a bare raylib window's first
/// frame timed the same way. Runs alternate between the two, with fresh data folders, each game
/// stopped after 2 s of game time.
/// </summary>
internal static partial class StartupBench
{
    const int Runs = 7;
    const double GoalMs = 1000;

    /// <summary>
    /// The name must match this figure's key in Program, because without a display it is passed as
    /// the argument to the copy under Xvfb.
    /// </summary>
    public static string Run() => VirtualDisplay.Run("startup", Measure);

    static string Measure()
    {
        var home = new List<double>();
        var floor = new List<double>();
        var steps = new Dictionary<string, List<double>>();
        // Step names as first seen, since a Dictionary promises no enumeration order.
        var order = new List<string>();
        for (int i = 0; i < Runs; i++)
        {
            if (FirstFrame(RunToEnd(GameProcess.Bench(BareWindow.Command))) is { } window)
                floor.Add(window);
            var folder = GameProcess.NewDataFolder("startup");
            try
            {
                string output = RunToEnd(GameProcess.Start("--data-dir", folder, "--seconds", "2"));
                if (HomeDrawn().Match(output) is { Success: true } h)
                    home.Add(Number(h.Groups[1].Value));
                if (Steps().Match(output) is { Success: true } s)
                    AddSteps(s.Groups[1].Value, steps, order);
            }
            finally
            {
                GameProcess.Remove(folder);
            }
        }
        if (home.Count == 0)
            return "startup: the game reported no home screen";
        // With no floor sample the game's time is still reported, with NaN for the floor and the
        // ratio.
        double ms = Median(home), bare = floor.Count > 0 ? Median(floor) : double.NaN;
        var breakdown = string.Join(", ", order.Select(step => $"{step} {Median(steps[step]):0}"));
        return string.Create(CultureInfo.InvariantCulture,
            $"startup: {ms:0} ms from process start to the first drawn frame of the home screen vs a bare raylib window's first frame {bare:0} ms ({ms / bare:0.0}×), medians of {home.Count} alternating runs ({(ms < GoalMs ? "goal < 1000 ms met" : "goal < 1000 ms missed")}); each step's own ms: {breakdown}");
    }

    static string RunToEnd(ProcessStartInfo info)
    {
        using var process = Process.Start(info)!;
        // Drained in the background: a child blocked on a full error pipe would never close its
        // output, and ReadToEnd below would hang.
        _ = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    static double? FirstFrame(string output) =>
        FirstDrawn().Match(output) is { Success: true } f ? Number(f.Groups[1].Value) : null;

    /// <summary>"main 70, window 316, ..." (ms after the process started) as each step's own ms.</summary>
    static void AddSteps(string text, Dictionary<string, List<double>> steps, List<string> order)
    {
        // The times are cumulative, so "main 70, window 316" gives main 70 and window 316 - 70 =
        // 246.
        double previous = 0;
        foreach (Match m in Step().Matches(text))
        {
            string name = m.Groups[1].Value;
            double at = Number(m.Groups[2].Value);
            if (!steps.TryGetValue(name, out var list))
            {
                steps[name] = list = new List<double>();
                order.Add(name);
            }
            list.Add(at - previous);
            previous = at;
        }
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the upper middle of an even count; seven values give index 3. An empty list throws, so
    /// callers check first.
    /// </summary>
    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstDrawn();

    [GeneratedRegex(@"home screen drawn (\d+) ms after the process started")]
    private static partial Regex HomeDrawn();

    [GeneratedRegex(@"start-up steps \(ms after the process started\): (.*)")]
    private static partial Regex Steps();

    /// <summary>
    /// The lazy name grows until a number is followed by a comma or the end, so a name may itself
    /// contain digits.
    /// </summary>
    [GeneratedRegex(@"([^,]+?) (\d+)(?:,\s*|$)")]
    private static partial Regex Step();
}
