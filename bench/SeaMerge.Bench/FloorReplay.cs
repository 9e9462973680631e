using System.Diagnostics;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The renderer's floor for a frame: its captured calls drawn again by raylib alone in the game's
/// own window, the captured textures uploaded once, with nothing else in the frame; each frame
/// timed as the game's are (no frame rate cap, up to and with the buffer swap), in two parts to
/// set beside our phases: the calls into the frame's target, and the target put in the window and
/// shown (where the renderer finishes its work).
/// </summary>
internal sealed class FloorReplay : IDisposable
{
    const int SettleFrames = 120;

    /// <summary>The replay's last frame, beside the game's screenshot of the frame it captured.</summary>
    public const string PictureName = "floor.png";

    readonly CapturedFramePlayer player;
    readonly List<(double Total, double Target)> frames = new();

    public FloorReplay(CapturedFrame frame)
    {
        player = new CapturedFramePlayer(frame);
        for (int i = 0; i < SettleFrames; i++)
            player.Play();
    }

    /// <summary>Replays the frame that many more times.</summary>
    public void Time(int count)
    {
        for (int i = 0; i < count; i++)
        {
            long started = Stopwatch.GetTimestamp();
            player.DrawIntoTarget();
            long drawn = Stopwatch.GetTimestamp();
            player.Show();
            long shown = Stopwatch.GetTimestamp();
            frames.Add((Milliseconds(shown - started), Milliseconds(drawn - started)));
        }
    }

    public FrameTimes Times => new(frames.Select(f => f.Total));

    /// <summary>Each part's mean over all frames and over the slowest hundredth, in milliseconds.</summary>
    public string Parts()
    {
        var slowest = FrameTimes.SlowestHundredth(frames, f => f.Total);
        return string.Create(CultureInfo.InvariantCulture,
            $"mean (slowest 1%) ms: calls into the target {frames.Average(f => f.Target):0.00} ({slowest.Average(f => f.Target):0.00}), shown {frames.Average(f => f.Total - f.Target):0.00} ({slowest.Average(f => f.Total - f.Target):0.00})");
    }

    /// <summary>Saves what the last replay drew into the frame's target.</summary>
    public void SavePicture(string path)
    {
        var picture = CapturedTexture.Read(player.Target.Texture);
        PixelRows.MakeOpaque(picture.Pixels);
        RgbaImage.SaveBottomFirst(picture.Pixels, picture.Width, picture.Height, path);
    }

    public void Dispose() => player.Dispose();

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
