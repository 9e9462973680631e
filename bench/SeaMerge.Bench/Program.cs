namespace SeaMerge.Bench;

/// <summary>
/// Prints one line per figure. Run in Release:
///   dotnet run -c Release --project bench/SeaMerge.Bench [-- figure ...]
/// Without names it runs every figure but the ten-minute memory run; "all" runs that too.
/// `check-store DATA_DIR JOURNAL` checks a data folder after a killed run instead;
/// `reach-achievements DATA_DIR LEVELS [JOURNAL]` prepares one with achievement levels to claim;
/// `alter-replay IN OUT FRAME` writes a recording with one press moved.
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Func<string>> Figures = new()
    {
        ["step"] = EngineStepBench.Run,
        ["alloc"] = IdleAllocationBench.Run,
        ["startup"] = StartupBench.Run,
        ["play-step"] = PlayStepBench.Run,
        ["duel-play-step"] = DuelPlayStepBench.Run,
        ["play-alloc"] = PlayAllocationBench.Run,
        ["frames"] = WindowFrameBench.Run,
        ["speed"] = SimulationSpeedBench.Run,
        ["bare-memory"] = BareWindowBench.Run,
        ["memory"] = MemoryBench.Run,
    };

    public static int Main(string[] args)
    {
        // Not a figure: the check that scripts/crash-test.sh runs after each kill.
        if (args is [BareWindow.Command])
            return BareWindow.Run();
        if (args is ["check-store", var dataDir, var journal])
            return CrashCheck.Run(dataDir, journal);
        if (args is ["reach-achievements", var folder, var count, .. var rest] && rest.Length <= 1 && int.TryParse(count, out int levels))
            return AchievementsReached.Run(folder, rest.FirstOrDefault(), levels);
        if (args is ["alter-replay", var input, var output, var frame] && int.TryParse(frame, out int fromFrame))
            return ReplayAlteration.Run(input, output, fromFrame);
        var wanted = args.Length == 0 ? Figures.Keys.Where(k => k != "memory").ToArray()
            : args is ["all"] ? Figures.Keys.ToArray()
            : args;
        foreach (var name in wanted)
        {
            if (!Figures.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown figure '{name}'. Figures: {string.Join(", ", Figures.Keys)}.");
                return 2;
            }
            Console.WriteLine(run());
        }
        return 0;
    }
}
