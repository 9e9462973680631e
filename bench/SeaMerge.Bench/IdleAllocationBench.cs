/*
 * Measures a settled tank twice, first with whole engine ticks and then with bare physics steps on
 * the same world, and reports the difference per frame.
 */
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>Bytes our code allocates per frame in a steady idle scene (Aether's own allocation subtracted).</summary>
internal static class IdleAllocationBench
{
    const int Frames = 1000;
    const float Step = GameClock.DefaultFixedDeltaTime;

    public static string Run()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { CatchComponentExceptions = true });
        host.Register("tank", () => BenchScenes.RestingTank(circles: 150, others: 200));
        host.Boot("tank");
        // Lets the circles fall and settle first, so start-up allocations stay out of the count.
        host.Seconds(10);
        var world = host.Runtime.Physics.World;
        double total = Measure.BytesPerCall(Frames, () => host.Runtime.Tick(Step));
        double aether = Measure.BytesPerCall(Frames, () => world.Step(Step));
        // The two averages come from separate runs, so the difference can dip below zero: 100 less
        // 104 reports 0.
        double ours = Math.Max(0, total - aether);
        return string.Create(CultureInfo.InvariantCulture,
            $"idle allocation: {ours:0} bytes per frame in our code ({total:0} in all, {aether:0} by Aether's step) over {Frames} frames (goal 0)");
    }
}
