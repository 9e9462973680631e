using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Bytes our code allocates per frame in steady classic play with merges (what the physics
/// library allocates inside its step is left out), and the worst frames, each with the component
/// calls its bytes were made in.
/// </summary>
internal static class PlayAllocationBench
{
    const int Seed = 2;
    const float WarmUpSeconds = 300;
    const float PlaySeconds = 1800;
    const long MergeFrameLimit = 256;

    public static string Run()
    {
        using var play = new ClassicPlay(Seed);
        play.Seconds(WarmUpSeconds);
        var meter = new CallAllocationMeter();
        play.Runtime.CallMeter = meter;
        long total = 0, worst = 0, save = 0;
        int frames = 0, allocatingFrames = 0;
        var merges = new List<long>();
        string worstCalls = "", worstMergeCalls = "";
        for (int i = (int)(PlaySeconds / 0.02f); i > 0; i--)
        {
            bool playing = play.Playing;
            int score = play.Score;
            meter.Reset();
            play.Frame();
            long ours = play.LastBytes.Frame - play.LastBytes.Physics - meter.OwnBytes;
            // Steady play only: not a game's first second (its pools are made), the loss and its
            // popups, or the scene a replay loads; the board saves are counted apart.
            if (!playing || !play.Playing || play.GameFrames < 50)
                continue;
            if (play.SavedBoard)
            {
                save = Math.Max(save, ours);
                continue;
            }
            frames++;
            total += ours;
            if (ours > 0)
                allocatingFrames++;
            if (ours > worst)
            {
                worst = ours;
                worstCalls = ByCall(meter, ours);
            }
            if (play.Score > score)
            {
                if (merges.Count == 0 || ours > merges.Max())
                    worstMergeCalls = ByCall(meter, ours);
                merges.Add(ours);
            }
        }
        merges.Sort();
        long Merge(double share) => merges[(int)Math.Min(merges.Count - 1, share * merges.Count)];
        int over = merges.Count(b => b > MergeFrameLimit);
        bool met = Merge(0.5) == 0 && over == 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"play allocation: {(double)total / frames:0.0} bytes per frame in our code over {frames} frames of play ({allocatingFrames} allocated anything, worst {worst} bytes: {worstCalls}); {merges.Count} frames with a merge: median {Merge(0.5)}, 90th percentile {Merge(0.9)}, {over} over {MergeFrameLimit}, worst {merges[^1]} bytes: {worstMergeCalls} (goal 0 at the median, never over {MergeFrameLimit}: {(met ? "met" : "missed")}); a board save {save} bytes");
    }

    /// <summary>"Ball.OnCollisionEnter2D 3944, elsewhere 24": the frame's bytes by call, largest first.</summary>
    static string ByCall(CallAllocationMeter meter, long frameBytes)
    {
        var calls = meter.Calls.OrderByDescending(c => c.Bytes).ToList();
        long elsewhere = frameBytes - calls.Sum(c => c.Bytes);
        var parts = calls.Select(c => $"{c.Where} {c.Bytes}");
        if (elsewhere != 0)
            parts = parts.Append($"outside component calls {elsewhere}");
        return string.Join(", ", parts);
    }
}
