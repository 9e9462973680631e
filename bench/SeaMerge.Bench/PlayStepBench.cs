using System.Diagnostics;
using System.Globalization;

namespace SeaMerge.Bench;

/// <summary>
/// The whole game's cost per fixed step in real play with a full tank (components, sequences,
/// tweens, physics with its callbacks) against the physics library's own World.Step on the same
/// bodies in the same steps.
/// </summary>
internal static class PlayStepBench
{
    const int Seed = 1;
    const float WarmUpSeconds = 300;
    const float PlaySeconds = 3600;

    public static string Run()
    {
        using var play = new ClassicPlay(Seed);
        play.Seconds(WarmUpSeconds);
        long gameTicks = 0, physicsTicks = 0;
        int steps = 0, fewest = int.MaxValue, most = 0;
        for (int i = (int)(PlaySeconds / 0.02f); i > 0; i--)
        {
            bool full = play.TankFull;
            play.Frame();
            if (!full || !play.TankFull)
                continue;
            gameTicks += play.LastTicks.Frame;
            physicsTicks += play.LastTicks.Physics;
            steps++;
            int fish = play.Fish;
            fewest = Math.Min(fewest, fish);
            most = Math.Max(most, fish);
        }
        if (steps == 0)
            return "play step: the autoplayer never filled the tank to the danger line";
        double game = Milliseconds(gameTicks) / steps;
        double physics = Milliseconds(physicsTicks) / steps;
        return string.Create(CultureInfo.InvariantCulture,
            $"play step: {game:0.000} ms per fixed step of the whole game vs Aether World.Step {physics:0.000} ms on the same bodies ({game / physics:0.00}×), mean of {steps} steps with a full tank of {fewest}–{most} fish (goal ≤ 1.5× and < 0.5 ms)");
    }

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
