/*
 * Runs the game as a child process on a throwaway data folder, counts the finished games in its
 * output, and divides the fixed game time by the wall time until it exits.
 */
using System.Diagnostics;
using System.Globalization;

namespace SeaMerge.Bench;

/// <summary>Game-seconds per wall-second of `--headless --autoplay`, start-up included, as a player's soak run sees it.</summary>
internal static class SimulationSpeedBench
{
    const int GameSeconds = 600;

    public static string Run()
    {
        var folder = GameProcess.NewDataFolder("speed");
        try
        {
            var info = GameProcess.Start("--headless", "--autoplay", "--seconds", GameSeconds.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--data-dir", folder);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            // Drained in the background: a child that fills the error pipe would block, and the
            // read of standard output below would then never end.
            _ = process.StandardError.ReadToEndAsync();
            int games = process.StandardOutput.ReadToEnd().Split('\n').Count(l => l.Contains("autoplay game", StringComparison.Ordinal));
            process.WaitForExit();
            double wall = clock.Elapsed.TotalSeconds;
            if (process.ExitCode != 0)
                return $"speed: the game exited with {process.ExitCode}";
            // 600 game-seconds in 4 s of wall time print as 150×.
            return string.Create(CultureInfo.InvariantCulture,
                $"speed: {GameSeconds} game-seconds of headless autoplay in {wall:0.00} s of wall time, {GameSeconds / wall:0}× real time ({games} games finished; goal ≥ 100×)");
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }
}
