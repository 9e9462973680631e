/*
 * Runs a runtime on a raylib window with one scene, which is loaded before the constructor
 * returns. Tests step it with Frames and read the window's state through Backend. Each instance
 * writes to its own temporary folder, deleted only once the runtime is disposed.
 */
namespace SeaMerge.Engine.Tests.Backends;

/// <summary>A real window with a runtime on it, showing one scene.</summary>
internal sealed class TestWindow : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "seamerge-window-" + Guid.NewGuid().ToString("N"));

    public TestWindow(Action buildScene, int artPictureHeight = 0)
    {
        Backend = new RaylibBackend(new RaylibBackendOptions { AssetsFolder = RepositoryFolders.Assets, ArtPictureHeight = artPictureHeight });
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = 1,
            DataFolder = folder,
            AssetsFolder = RepositoryFolders.Assets,
            CatchComponentExceptions = false,
            LogToConsole = false,
            LogToFile = false,
        }, Backend);
        Runtime.Scenes.Register("Smoke", buildScene);
        Runtime.Scenes.LoadSceneNow("Smoke");
    }

    public RaylibBackend Backend { get; }

    public Runtime Runtime { get; }

    public void Frames(int count)
    {
        // Each tick is told 1/60 s however long it really took, so game time depends on the count
        // alone.
        for (int i = 0; i < count; i++)
            Runtime.Tick(1f / 60);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
