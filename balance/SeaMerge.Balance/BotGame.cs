using SeaMerge.Engine;

namespace SeaMerge.Balance;

/// <summary>
/// One classic game played headless by the game's autoplayer, from a fresh data folder (removed
/// afterwards) on the given assets, until it is lost or its game time reaches the cap.
/// </summary>
public static class BotGame
{
    public const double DefaultCapSeconds = 1800;

    public static GameRecord Play(int seed, string assetsFolder, double capSeconds = DefaultCapSeconds)
    {
        using var data = new TempFolder("data");
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, AssetsFolder = assetsFolder, DataFolder = data.Path, CatchComponentExceptions = true });
        GameApp.Register(host.Runtime);
        if (!host.Boot(nameof(SceneTypes.ModeBase)) || ModeBaseController.instance is not { } mode || ClickArea.instance is not { } hand)
            throw Failed(host, $"The classic scene did not load (seed {seed})");
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();

        int drops = 0, merges = 0, highest = 0;
        hand.Dropped += () =>
        {
            drops++;
            if (hand.ball is Ball fish)
                highest = Math.Max(highest, fish.idBall);
        };
        hand.Merged += level =>
        {
            merges++;
            highest = Math.Max(highest, level);
        };
        int boostersBefore = UserData.countUserBooster;
        double start = host.GameTime;
        while (!mode.isLose && host.GameTime - start < capSeconds)
            host.Frames();
        if (host.Runtime.ErrorCount > 0)
            throw Failed(host, $"The game of seed {seed} logged {host.Runtime.ErrorCount} errors");
        return new GameRecord(seed, mode.point, host.GameTime - start, drops, merges, highest,
            UserData.countUserBooster - boostersBefore, Capped: !mode.isLose);
    }

    /// <summary>What went wrong, with the warnings and errors the game logged (the log goes nowhere else here).</summary>
    static InvalidOperationException Failed(HeadlessHost host, string what)
    {
        var lines = host.Log.Where(e => e.Level != LogLevel.Info).Select(e => $"  {e.Level}: {e.Message}");
        return new InvalidOperationException($"{what}:\n{string.Join('\n', lines)}");
    }
}
