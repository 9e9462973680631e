using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Support;

/// <summary>
/// The game booted headless at a named scene, with every scene and template registered as the app
/// registers them, and a seed for every random source.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(int seed = 1, string? dataFolder = null, int screenWidth = 540, int screenHeight = 960, string? storeJournal = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Seed = seed,
            DataFolder = dataFolder,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            StoreJournalPath = storeJournal,
        });
        GameApp.Register(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>Boots a scene and runs its first frame.</summary>
    public GameHost Boot(string scene)
    {
        Assert.True(Host.Boot(scene), $"scene {scene} did not load");
        Host.Frames(1);
        return this;
    }

    public void Frames(int count = 1) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Seconds(seconds);

    public T Get<T>() where T : class => Host.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public void Press(Vector2 world) => Host.Press(world);

    public void DragTo(Vector2 world) => Host.DragTo(world);

    public void Release() => Host.Release();

    public IReadOnlyList<string> Played => Host.Backend.Audio.Played;

    public bool LogContains(string text) => Host.LogContains(text);

    public int LogCount(string text) => Host.LogCount(text);

    public void Dispose() => Host.Dispose();
}
