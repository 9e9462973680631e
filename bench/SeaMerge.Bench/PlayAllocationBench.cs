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
        long total = 0, worst = 0, save = 0;
        int frames = 0, allocatingFrames = 0;
        var merges = new List<long>();
        for (int i = (int)(PlaySeconds / 0.02f); i > 0; i--)
        {
            bool playing = play.Playing;
            int score = play.Score;
            play.Frame();
            long ours = play.LastBytes.Frame - play.LastBytes.Physics;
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
            worst = Math.Max(worst, ours);
            if (ours > 0)
                allocatingFrames++;
            if (play.Score > score)
                merges.Add(ours);
        }
        merges.Sort();
        long Merge(double share) => merges[(int)Math.Min(merges.Count - 1, share * merges.Count)];
        return string.Create(CultureInfo.InvariantCulture,
            $"play allocation: {(double)total / frames:0.0} bytes per frame in our code over {frames} frames of play ({allocatingFrames} allocated anything, worst {worst} bytes); {merges.Count} frames with a merge: median {Merge(0.5)}, 90th percentile {Merge(0.9)}, worst {merges[^1]} bytes; a board save {save} bytes (goal 0, a few hundred at most in a merge frame)");
    }
}
