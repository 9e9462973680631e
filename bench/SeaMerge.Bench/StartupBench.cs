using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SeaMerge.Bench;

/// <summary>Process start to the first drawn frame of the game's window, as the game itself reports it.</summary>
internal static partial class StartupBench
{
    const int Runs = 5;

    public static string Run()
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        bool hasXvfb = File.Exists("/usr/bin/xvfb-run");
        if (!hasDisplay && !hasXvfb)
            return "startup: skipped (no display and no xvfb-run)";
        var game = Path.Combine(AppContext.BaseDirectory, "SeaMerge.dll");
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "seamerge-startup-" + Guid.NewGuid().ToString("N"));
            var args = $"\"{game}\" --data-dir \"{folder}\" --screenshot \"{Path.Combine(folder, "first.png")}\" --frames 2";
            var info = hasDisplay
                ? new ProcessStartInfo("dotnet", args)
                : new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x1024x24\" dotnet {args}");
            info.RedirectStandardOutput = true;
            info.RedirectStandardError = true;
            using var process = Process.Start(info)!;
            string output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            var match = FirstFrame().Match(output);
            if (match.Success)
                times.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        if (times.Count == 0)
            return "startup: the game reported no first frame";
        times.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"startup: {times[times.Count / 2]:0} ms from process start to the first drawn frame of the first scene, the splash (median of {times.Count}; goal < 1500 ms)");
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrame();
}
