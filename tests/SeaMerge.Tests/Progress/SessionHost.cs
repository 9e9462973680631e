using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

/// <summary>
/// A headless game whose four scenes hold only the cross-scene objects; launches share a data
/// folder, so several launches of the app can be played one after another.
/// </summary>
public sealed class SessionHost : IDisposable
{
    public SessionHost(string? dataFolder = null, int screenWidth = 540, int screenHeight = 960)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { DataFolder = dataFolder, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        GameServiceController.RegisterTemplate();
        foreach (var scene in Enum.GetNames<SceneTypes>())
            Host.Register(scene, SessionObjects.Create);
    }

    public HeadlessHost Host { get; }

    public SeamlessData Session => SeamlessData.instance ?? throw new InvalidOperationException("No session object.");

    /// <summary>Boots a scene and runs its first frame (Start).</summary>
    public SessionHost Boot(SceneTypes scene = SceneTypes.Home)
    {
        Assert.True(Host.Boot(scene.ToString()));
        Host.Frames(1);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
