using System.Diagnostics;
using System.Text.Json;
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

/// <summary>
/// A headless game whose assets are the game's own except the app configuration, which a test
/// writes (or leaves out). Every scene of <see cref="SceneTypes"/> is registered and holds only the
/// session objects, unless a builder of the game's is given for it; the SDK log is on unless asked otherwise.
/// </summary>
public sealed class SdkHost : IDisposable
{
    readonly string assets;

    /// <param name="config">Members of the app configuration to write; null writes no configuration at all.</param>
    /// <param name="scenes">The scenes to register (every one by default); the first is booted.</param>
    /// <param name="builders">The game's own builders of some of those scenes.</param>
    public SdkHost(IReadOnlyDictionary<string, object?>? config, bool sdkLog = true, string? dataFolder = null, IReadOnlyList<SceneTypes>? scenes = null,
        IReadOnlyDictionary<SceneTypes, Action>? builders = null)
    {
        assets = Path.Combine(Path.GetTempPath(), "seamerge-assets-" + Guid.NewGuid().ToString("N"));
        DataFolders.CopyTree(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        var configPath = Path.Combine(assets, "config", AppConfigAsset.AssetName + ".json");
        File.Delete(configPath);
        if (config is not null)
            File.WriteAllText(configPath, JsonSerializer.Serialize(config));
        PlimoSdk.LOG_MODE = sdkLog;
        Host = new HeadlessHost(new HeadlessHostOptions { AssetsFolder = assets, DataFolder = dataFolder });
        GameServiceController.RegisterTemplate();
        scenes ??= Enum.GetValues<SceneTypes>();
        foreach (var scene in scenes)
            Host.Register(scene.ToString(), builders?.GetValueOrDefault(scene) ?? (() => { }));
        Host.Boot(scenes[0].ToString());
    }

    /// <summary>A game whose app configuration names this channel and otherwise has the defaults.</summary>
    public static SdkHost OnChannel(AppChannel channel, bool sdkLog = true) =>
        new(new Dictionary<string, object?> { ["CHANNEL"] = (int)channel }, sdkLog);

    public HeadlessHost Host { get; }

    public PlimoSdk Sdk => PlimoSdk.instance;

    /// <summary>The SDK log's lines, without their prefix, written since index from.</summary>
    public List<string> SdkLines(int from = 0) => Host.Log.Skip(from)
        .Select(e => e.Message)
        .Where(m => m.StartsWith("[PLIMO_CLIENT] ", StringComparison.Ordinal))
        .Select(m => m["[PLIMO_CLIENT] ".Length..])
        .ToList();

    public int LogLength => Host.Log.Count;

    /// <summary>Runs frames until done holds, for answers that come over the network; fails after a while.</summary>
    public void RunUntil(Func<bool> done, double realSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Nothing came within {realSeconds} s.");
            Host.Frames(1);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        PlimoSdk.LOG_MODE = false;
        KestSDKManager.Mode = AdsMode.Simulated;
        ScriptedChannel.Reset();
        try
        {
            Directory.Delete(assets, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
