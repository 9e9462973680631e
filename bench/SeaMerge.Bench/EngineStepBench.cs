using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The engine's cost per fixed step (a headless frame of exactly one step: input, physics with its
/// callbacks, updates, tweens, drawing) against Aether's own World.Step on the same bodies.
/// </summary>
internal static class EngineStepBench
{
    const float Step = GameClock.DefaultFixedDeltaTime;

    /// <summary>Two lines: the pile asleep, as it mostly is in play, and kept awake (the costlier case).</summary>
    public static string Run() => Measured(keepAwake: false) + Environment.NewLine + Measured(keepAwake: true);

    static string Measured(bool keepAwake)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { CatchComponentExceptions = true });
        host.Register("tank", () => BenchScenes.RestingTank(circles: 150, others: 200));
        host.Boot("tank");
        var world = host.Runtime.Physics.World;
        if (keepAwake)
        {
            foreach (var body in world.BodyList)
                body.SleepingAllowed = false;
        }
        host.Seconds(10);
        int awake = world.BodyList.Count(b => b.Awake && b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
        double engine = 0, raw = 0;
        // Interleaved, so both see the same machine state; medians of many rounds.
        for (int warm = 0; warm < 2; warm++)
        {
            engine = Measure.MedianMs(25, 200, () => host.Runtime.Tick(Step));
            raw = Measure.MedianMs(25, 200, () => world.Step(Step));
        }
        double overhead = (engine / raw - 1) * 100;
        return string.Create(CultureInfo.InvariantCulture,
            $"engine step: {engine:0.000} ms per fixed step vs Aether World.Step {raw:0.000} ms (150 resting circles, {awake} awake, 200 other objects): {overhead:+0;-0;+0}% (goal ≤ +30%)");
    }
}
