using SeaMerge.Engine;

namespace SeaMerge.Tests.Durability;

/// <summary>
/// The game booted headless as a player's run has it (component exceptions are caught and
/// counted, not thrown), over a store that already holds what a test put there, plus values that
/// no damage may touch.
/// </summary>
internal sealed class DurableGame : IDisposable
{
    // Kept by the player and never written by a classic game that merely boots and plays.
    public static readonly (string Key, int Value)[] Witnesses =
    [
        ("countBoosterShake", 7), ("countBoosterBomb", 0), ("countBoosterNet", 12), ("isRated", 1), ("statusVibrate", 0),
    ];

    public const string WitnessText = "witnessText";

    public DurableGame(Action<HeadlessHost>? prepare = null, string? assetsFolder = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Seed = 3, CatchComponentExceptions = true, AssetsFolder = assetsFolder });
        foreach (var (key, value) in Witnesses)
            Store.SetInt(key, value);
        Store.SetString(WitnessText, "海洋 {\"kept\":true}");
        GameApp.Register(Host.Runtime);
        prepare?.Invoke(Host);
    }

    public HeadlessHost Host { get; }

    /// <summary>Boots the classic scene (a continued game when asked), with the autoplayer at the controls.</summary>
    public bool BootClassic(bool continued = false)
    {
        if (!Host.Boot(nameof(SceneTypes.ModeBase)))
            return false;
        if (continued)
            SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        return true;
    }

    public IEnumerable<string> Lines(LogLevel level) => Host.Log.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>The run went on without an exception or an error line, and every witness kept its value.</summary>
    public void AssertUnharmed()
    {
        Assert.Equal(0, Host.Runtime.ErrorCount);
        Assert.Empty(Lines(LogLevel.Error));
        foreach (var (key, value) in Witnesses)
            Assert.Equal(value, Store.GetInt(key, -1));
        Assert.Equal("海洋 {\"kept\":true}", Store.GetString(WitnessText, ""));
    }

    public void Dispose() => Host.Dispose();
}
