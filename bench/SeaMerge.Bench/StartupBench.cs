/*
 * Launches the game several times in turn and takes the timings from the messages it prints, not
 * from a clock here. VirtualDisplay either calls Measure directly or, without a display, starts
 * the bench again under Xvfb. Measure gathers the matches of two patterns and reports each list's
 * median.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SeaMerge.Bench;

/// <summary>
/// Process start to the first drawn frame of the home screen (and of the splash before it), as the
/// game itself reports them; five runs with fresh data folders, each stopped after 4 s of game time.
/// </summary>
internal static partial class StartupBench
{
    const int Runs = 5;

    public static string Run() => VirtualDisplay.Run("startup", Measure);

    static string Measure()
    {
        var home = new List<double>();
        var first = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var folder = GameProcess.NewDataFolder("startup");
            try
            {
                using var process = Process.Start(GameProcess.Start("--data-dir", folder, "--seconds", "4"))!;
                // Keeps the error pipe from filling and stalling the child while standard output
                // is read.
                _ = process.StandardError.ReadToEndAsync();
                string output = process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                // A run that does not print the line adds nothing, so a list can hold fewer than
                // five values.
                if (Drawn().Match(output) is { Success: true } f)
                    first.Add(double.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture));
                if (HomeDrawn().Match(output) is { Success: true } h)
                    home.Add(double.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            finally
            {
                GameProcess.Remove(folder);
            }
        }
        if (home.Count == 0)
            return "startup: the game reported no home screen";
        return string.Create(CultureInfo.InvariantCulture,
            $"startup: {Median(home):0} ms from process start to the first drawn frame of the home screen, the splash's first frame at {Median(first):0} ms (medians of {home.Count}; goal < 1500 ms)");
    }

    /// <summary>
    /// Sorts the caller's list in place. Five values give index 2, the middle; four also give index
    /// 2, the upper of the middle pair.
    /// </summary>
    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex Drawn();

    [GeneratedRegex(@"home screen drawn (\d+) ms after the process started")]
    private static partial Regex HomeDrawn();
}
