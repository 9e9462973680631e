using System.Numerics;

namespace SeaMerge.Engine;

public sealed class HeadlessHostOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The data folder; a fresh temporary one (deleted on dispose) when not given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seconds of one frame on the headless clock.</summary>
    public float FrameSeconds { get; init; } = GameClock.DefaultFixedDeltaTime;

    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Tests want exceptions to surface; a headless game run logs them and goes on.</summary>
    public bool CatchComponentExceptions { get; init; }

    public bool LogToConsole { get; init; }

    public string? AssetsFolder { get; init; }

    /// <summary>A file to journal every store write in (see <see cref="StoreJournal"/>); none when null.</summary>
    public string? StoreJournalPath { get; init; }
}

/// <summary>
/// Runs a game without a window on a fixed clock: boot a scene, advance frames or seconds, press,
/// drag and release at world points, find objects, read the log.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? ownedFolder;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        FrameSeconds = options.FrameSeconds;
        var folder = options.DataFolder;
        if (folder is null)
        {
            folder = Path.Combine(Path.GetTempPath(), "seamerge-test-" + Guid.NewGuid().ToString("N"));
            ownedFolder = folder;
        }
        DataFolder = folder;
        Backend = new HeadlessBackend(options.ScreenWidth, options.ScreenHeight);
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed,
            DataFolder = folder,
            AssetsFolder = options.AssetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            CatchComponentExceptions = options.CatchComponentExceptions,
            LogToConsole = options.LogToConsole,
            LogToFile = false,
            CollectGarbageOnSceneChange = false,
            StoreJournalPath = options.StoreJournalPath,
        }, Backend);
    }

    public Runtime Runtime { get; }
    public HeadlessBackend Backend { get; }
    public string DataFolder { get; }
    public float FrameSeconds { get; }

    public float GameTime => (float)Runtime.Clock.Time;

    public void Register(string sceneName, Action build) => Runtime.Scenes.Register(sceneName, build);

    /// <summary>Loads a scene at once; false (and a log line) for an unknown name.</summary>
    public bool Boot(string sceneName) => Runtime.Scenes.LoadSceneNow(sceneName);

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Runtime.Tick(FrameSeconds);
    }

    /// <summary>Advances by whole frames covering at least this many seconds.</summary>
    public void Seconds(float seconds) => Frames(FramesFor(seconds));

    public int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>Presses at a world point (through the main camera) and runs one frame.</summary>
    public void Press(Vector2 world)
    {
        Runtime.Input.PushPointerDown(ToScreen(world));
        Frames();
    }

    public void DragTo(Vector2 world)
    {
        Runtime.Input.PushPointerMove(ToScreen(world));
        Frames();
    }

    public void Release()
    {
        Runtime.Input.PushPointerUp(Runtime.Input.PointerPosition);
        Frames();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    public void PressScreen(Vector2 screen)
    {
        Runtime.Input.PushPointerDown(screen);
        Frames();
    }

    public void ReleaseScreen(Vector2 screen)
    {
        Runtime.Input.PushPointerUp(screen);
        Frames();
    }

    /// <summary>Turns the mouse wheel by some notches (positive: away from the user) with the pointer at a screen point, and runs one frame.</summary>
    public void ScrollScreen(Vector2 screen, float notches)
    {
        Runtime.Input.PushPointerMove(screen);
        Runtime.Input.PushScroll(notches);
        Frames();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.PushKeyDown(key);
        Frames();
        Runtime.Input.PushKeyUp(key);
        Frames();
    }

    Vector2 ToScreen(Vector2 world)
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("There is no main camera to aim through.");
        return cam.WorldToScreenPoint(new Vector3(world, 0));
    }

    public T? Find<T>(bool includeInactive = true) where T : class => Runtime.Scenes.FindAll<T>(includeInactive).FirstOrDefault();

    public List<T> FindAll<T>(bool includeInactive = true) where T : class => Runtime.Scenes.FindAll<T>(includeInactive);

    public GameObject? FindObject(string name) => Runtime.Scenes.Find(name);

    public IReadOnlyList<LogEntry> Log => Runtime.LogEntries;

    public bool LogContains(string text) => Runtime.LogEntries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public int LogCount(string text) => Runtime.LogEntries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownedFolder is not null)
        {
            try
            {
                Directory.Delete(ownedFolder, recursive: true);
            }
            catch (IOException)
            {
                // a leftover temp folder is harmless
            }
        }
    }
}
