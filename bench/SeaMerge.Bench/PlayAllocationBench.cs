using System.Globalization;

namespace SeaMerge.Bench;

/// <summary>
/// Bytes our code allocates per frame in steady classic play with merges (what the physics
/// library allocates inside its step is left out), and the worst frames.
/// </summary>
internal static class PlayAllocationBench
{
    const int Seed = 2;
    const float WarmUpSeconds = 300;
    const float PlaySeconds = 1800;

    public static string Run()
    {
        using var play = new ClassicPlay(Seed);
        play.Seconds(WarmUpSeconds);
        long total = 0, worst = 0, worstMerge = 0;
        int frames = 0, mergeFrames = 0, allocatingFrames = 0;
        for (int i = (int)(PlaySeconds / 0.02f); i > 0; i--)
        {
            bool playing = play.Playing;
            int score = play.Score;
            long physicsBefore = play.Meter.Bytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            play.Frame();
            long ours = GC.GetAllocatedBytesForCurrentThread() - before - (play.Meter.Bytes - physicsBefore);
            // Steady play only: not the loss, its popups, or the scene a replay loads.
            if (!playing || !play.Playing)
                continue;
            frames++;
            total += ours;
            worst = Math.Max(worst, ours);
            if (ours > 0)
                allocatingFrames++;
            if (play.Score > score)
            {
                mergeFrames++;
                worstMerge = Math.Max(worstMerge, ours);
            }
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"play allocation: {(double)total / frames:0.0} bytes per frame in our code over {frames} frames of play ({allocatingFrames} frames allocated anything); worst of {mergeFrames} frames with a merge {worstMerge} bytes, worst frame {worst} bytes (goal 0, a few hundred at most in a merge frame)");
    }
}
