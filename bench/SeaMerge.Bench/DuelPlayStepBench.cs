/*
 * Plays the duel scene headlessly, one fixed step per tick, and reports the mean cost of a whole
 * tick beside that of the physics step metered inside it. Both times come from the same ticks, so
 * their ratio compares equal work. Only ticks that begin and end in a running duel enter the
 * means; loading and end-of-duel ticks are run but left out.
 */
using System.Diagnostics;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The duel's cost per fixed step while both tanks are played (the autoplayer in the player's
/// tank, the bot in its own, both waters shown), against the physics library's World.Step on the
/// same bodies in the same steps. Duel follows duel: the scene is loaded again whenever one ends.
/// </summary>
internal static class DuelPlayStepBench
{
    const int Seed = 1;
    const float PlaySeconds = 1800;
    const float Step = GameClock.DefaultFixedDeltaTime;

    public static string Run()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = Seed, CatchComponentExceptions = true });
        GameApp.Register(host.Runtime);
        Store.SetString(RemoteConfigController.KEYNAME_CONFIG_WAVE_ENABLE, "1");
        if (!host.Boot(nameof(SceneTypes.ModePK)))
            throw new InvalidOperationException("The duel scene did not load.");
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        var meter = new WorldStepMeter();
        host.Runtime.Physics.Meter = meter;
        long gameTicks = 0, physicsTicks = 0;
        int steps = 0, duels = 0, most = 0;
        ModePkController? seen = null;
        // The budget covers all ticks, including those between duels, so fewer steps than this are
        // averaged.
        for (int i = (int)(PlaySeconds / Step); i > 0; i--)
        {
            // Read before the tick because the tick itself can end the duel; the check after it
            // covers the other side.
            bool playing = ModePkController.instance is { stopPlay: false };
            // The meter accumulates over the run, so one tick's physics is the difference around
            // it.
            long physicsBefore = meter.Ticks;
            long started = Stopwatch.GetTimestamp();
            host.Runtime.Tick(Step);
            long ticks = Stopwatch.GetTimestamp() - started;
            var duel = ModePkController.instance;
            // A new controller instance marks a new duel; null between scenes is not remembered or
            // counted.
            if (duel != seen && duel is not null)
            {
                seen = duel;
                duels++;
            }
            if (host.Runtime.Scenes.ActiveSceneName != nameof(SceneTypes.ModePK))
                SDkBridge.instance?.LoadScene(SceneTypes.ModePK, null, null);
            if (!playing || duel is not { stopPlay: false })
                continue;
            gameTicks += ticks;
            physicsTicks += meter.Ticks - physicsBefore;
            steps++;
            most = Math.Max(most, PoolManager.instance?.CountAllBall() ?? 0);
        }
        // Also keeps the means below from dividing by zero.
        if (steps == 0)
            return "duel play step: no duel was played";
        double game = Milliseconds(gameTicks) / steps;
        double physics = Milliseconds(physicsTicks) / steps;
        return string.Create(CultureInfo.InvariantCulture,
            $"duel play step: {game:0.000} ms per fixed step of the whole duel vs Aether World.Step {physics:0.000} ms on the same bodies ({game / physics:0.00}×), mean of {steps} steps over {duels} duels, up to {most} fish in both tanks (goal ≤ 1.5× and < 0.5 ms)");
    }

    /// <summary>
    /// Stopwatch ticks depend on the machine's frequency: at 10,000,000 per second, 25,000 ticks
    /// are 2.5 ms.
    /// </summary>
    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
