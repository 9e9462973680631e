using System.Diagnostics;
using Raylib_cs;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The renderer's floor for a frame: a process of its own opens a window of the captured size as
/// the game opens its own, uploads the captured textures once, and draws the captured calls every
/// frame with nothing else, each frame timed as the game's are (no frame rate cap, up to and with
/// the buffer swap).
/// </summary>
internal static class FloorReplay
{
    public const string Command = "floor-replay";

    const int SettleFrames = 120;

    /// <summary>The replay's last frame, beside the game's screenshot of the frame it captured.</summary>
    public const string PictureName = "floor.png";

    /// <summary>Replays a captured frame's folder in this process; prints the frame times on one line.</summary>
    public static int Run(string folder, int frames)
    {
        var frame = CapturedFrameFile.Load(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(frame.WindowWidth, frame.WindowHeight, "floor");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The replay's window could not be opened.");
            return 1;
        }
        try
        {
            Raylib.SetTargetFPS(0);
            Rlgl.DisableBackfaceCulling();
            using var player = new CapturedFramePlayer(frame);
            for (int i = 0; i < SettleFrames; i++)
                player.Play();
            var times = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                long started = Stopwatch.GetTimestamp();
                player.Play();
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            SavePicture(player, Path.Combine(folder, PictureName));
            Console.WriteLine(new FrameTimes(times).ToLine());
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static unsafe void SavePicture(CapturedFramePlayer player, string path)
    {
        var picture = CapturedTexture.Read(player.Target.Texture);
        var topFirst = new byte[picture.Pixels.Length];
        PixelRows.CopyFlipped(picture.Pixels, topFirst, picture.Width, picture.Height);
        PixelRows.MakeOpaque(topFirst);
        fixed (byte* data = topFirst)
            Raylib.ExportImage((picture with { Pixels = topFirst }).ImageAt(data), path);
    }

    /// <summary>Replays a captured frame's folder in a child process on this display.</summary>
    public static FrameTimes InChild(string folder, int frames)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { typeof(FloorReplay).Assembly.Location, Command, folder, frames.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        if (process.ExitCode != 0 || output.Length == 0)
            throw new InvalidOperationException($"The floor's replay failed (exit {process.ExitCode}): {error.Result.Trim()}");
        return FrameTimes.Parse(output.Split('\n')[^1]);
    }
}
