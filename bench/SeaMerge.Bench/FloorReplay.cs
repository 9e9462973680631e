using System.Diagnostics;
using Raylib_cs;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The renderer's floor for a frame: its captured calls drawn again by raylib alone in the game's
/// own window, the captured textures uploaded once, with nothing else in the frame; each frame
/// timed as the game's are (no frame rate cap, up to and with the buffer swap).
/// </summary>
internal sealed class FloorReplay : IDisposable
{
    const int SettleFrames = 120;

    /// <summary>The replay's last frame, beside the game's screenshot of the frame it captured.</summary>
    public const string PictureName = "floor.png";

    readonly CapturedFramePlayer player;

    public FloorReplay(CapturedFrame frame)
    {
        player = new CapturedFramePlayer(frame);
        for (int i = 0; i < SettleFrames; i++)
            player.Play();
    }

    /// <summary>Replays the frame that many times, adding each frame's milliseconds to the list.</summary>
    public void Time(int frames, List<double> times)
    {
        for (int i = 0; i < frames; i++)
        {
            long started = Stopwatch.GetTimestamp();
            player.Play();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    /// <summary>Saves what the last replay drew into the frame's target.</summary>
    public unsafe void SavePicture(string path)
    {
        var picture = CapturedTexture.Read(player.Target.Texture);
        var topFirst = new byte[picture.Pixels.Length];
        PixelRows.CopyFlipped(picture.Pixels, topFirst, picture.Width, picture.Height);
        PixelRows.MakeOpaque(topFirst);
        fixed (byte* data = topFirst)
            Raylib.ExportImage((picture with { Pixels = topFirst }).ImageAt(data), path);
    }

    public void Dispose() => player.Dispose();
}
