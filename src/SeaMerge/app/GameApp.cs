using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Boots the game on a backend and runs its frames until it is done.</summary>
public static class GameApp
{
    public const string FirstScene = "Splash";
    public const string WindowTitle = "海洋合成";

    /// <summary>The seconds of one headless frame: one physics step, so runs are exactly repeatable.</summary>
    const float HeadlessFrameSeconds = GameClock.DefaultFixedDeltaTime;

    public static int Run(LaunchOptions options)
    {
        StartupClock.Mark("main");
        // A replay plays in a folder of its own: the player's is neither locked nor touched.
        if (options.ReplayPath is not null)
            return ReplayRun.Run(options);
        string dataFolder = options.DataDir ?? DataFolders.Default();
        // Taken before anything writes the folder (the store, the log): two games on one store would trip over each other's writes.
        using var folderLock = LockDataFolder(dataFolder, out bool heldElsewhere);
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"SeaMerge: the game is already running on the data folder '{Path.GetFullPath(dataFolder)}'.");
            return 1;
        }
        // The window takes a few hundred milliseconds to open: time enough to make the sounds the first scene asks for.
        SoundBank.MakeInBackground();
        var runtimeOptions = new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = dataFolder,
            CatchComponentExceptions = true,
            StoreJournalPath = options.StoreJournal,
        };
        Plimo.KestSDKManager.Mode = options.Ads;
        Plimo.KestSDKManager.SidebarEntry = options.SidebarEntry;
        return options.Headless ? RunHeadless(options, runtimeOptions) : RunWindow(options, runtimeOptions);
    }

    /// <summary>
    /// The folder's lock, or null: when another game holds it (heldElsewhere), or when the lock file
    /// cannot be made at all; then the game goes on without it, as the store does without its file.
    /// </summary>
    static DataFolderLock? LockDataFolder(string dataFolder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        try
        {
            var folderLock = DataFolderLock.TryTake(dataFolder);
            heldElsewhere = folderLock is null;
            return folderLock;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SeaMerge: the data folder '{dataFolder}' cannot be locked ({e.Message}); another game on it would not be kept out.");
            return null;
        }
    }

    /// <summary>Everything a run needs registered before its first scene: the scene builders and templates.</summary>
    public static void Register(Runtime runtime)
    {
        GameServiceController.RegisterTemplate();
        GameScenes.Register(runtime.Scenes);
    }

    static int RunHeadless(LaunchOptions options, RuntimeOptions runtimeOptions)
    {
        using var runtime = new Runtime(runtimeOptions, new HeadlessBackend());
        var recorder = new ReplayRecorder(runtime, options.RecordPath);
        if (!Boot(runtime, options))
            return 1;
        long frames = options.Seconds is { } seconds ? (long)Math.Ceiling(seconds / HeadlessFrameSeconds) : long.MaxValue;
        for (long i = 0; i < frames && !runtime.QuitRequested; i++)
            runtime.Tick(HeadlessFrameSeconds);
        recorder.Finish();
        runtime.NotifyQuit();
        return runtime.ErrorCount == 0 ? runtime.ExitCode : 1;
    }

    static int RunWindow(LaunchOptions options, RuntimeOptions runtimeOptions)
    {
        var placement = StoredPlacement(runtimeOptions);
        StartupClock.Mark("window placement read");
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(new RaylibBackendOptions
            {
                Title = WindowTitle,
                AssetsFolder = runtimeOptions.AssetsFolder,
                Width = placement?.Width ?? RaylibBackendOptions.DefaultWidth,
                Height = placement?.Height ?? RaylibBackendOptions.DefaultHeight,
                Position = placement is { } p ? (p.X, p.Y) : null,
                MemoryLogSeconds = options.MemoryLogSeconds ?? 0,
                // The scene's pictures fill the camera's height at their own size; the fish and the UI's are finer still.
                ArtPictureHeight = (int)(SceneArt.PixelsPerUnit * 2 * AppObjects.CameraSize),
            });
        }
        catch (Exception e) when (e is NoDisplayException or FileNotFoundException or InvalidDataException)
        {
            Console.Error.WriteLine("SeaMerge: " + e.Message);
            return 1;
        }
        using var runtime = new Runtime(runtimeOptions, backend);
        var recorder = new ReplayRecorder(runtime, options.RecordPath);
        if (!Boot(runtime, options))
            return 1;
        StartupClock.Mark("splash built");
        try
        {
            return RunFrames(runtime, backend, options);
        }
        finally
        {
            recorder.Finish();
            WindowPlacement.Of(backend).Write(runtime.Store);
        }
    }

    static int RunFrames(Runtime runtime, RaylibBackend backend, LaunchOptions options)
    {
        int frame = 0;
        bool homeReported = false;
        while (!backend.CloseRequested && !runtime.QuitRequested)
        {
            runtime.Tick(backend.FrameSeconds);
            if (++frame == 1)
                ReportStartup("first frame");
            if (!homeReported && runtime.Scenes.ActiveSceneName == nameof(SceneTypes.Home))
            {
                homeReported = true;
                ReportStartup("home screen");
                Log.Info("start-up steps (ms after the process started): " + StartupClock.Summary());
            }
            if (options.ScreenshotPath is { } path && frame == options.ScreenshotFrame)
                return SaveScreenshot(runtime, backend, path);
            if (options.Seconds is { } seconds && runtime.Clock.Time >= seconds)
                break;
        }
        runtime.NotifyQuit();
        return runtime.ExitCode;
    }

    /// <summary>The window's placement of the last run; read before the game runs, so the window opens there.</summary>
    static WindowPlacement? StoredPlacement(RuntimeOptions runtimeOptions)
    {
        using var store = KeyValueStore.Open(runtimeOptions.StorePath);
        return WindowPlacement.Read(store);
    }

    /// <summary>"first frame drawn …", then "home screen drawn …": how long a player waits for each.</summary>
    static void ReportStartup(string what)
    {
        Log.Info($"{what} drawn {StartupClock.Mark(what):0} ms after the process started");
    }

    static int SaveScreenshot(Runtime runtime, IBackend backend, string path)
    {
        runtime.NotifyQuit();
        if (backend.SaveScreenshot(path))
            return 0;
        Log.Error($"The screenshot could not be saved to '{path}'.");
        return 1;
    }

    /// <summary>Registers everything and loads the first scene; the autoplayer starts there too, as a new player does.</summary>
    static bool Boot(Runtime runtime, LaunchOptions options)
    {
        Register(runtime);
        if (!runtime.Scenes.LoadSceneNow(FirstScene))
        {
            Log.Error($"The first scene '{FirstScene}' could not be loaded.");
            return false;
        }
        runtime.Clock.TimeScale = options.Speed;
        // Before the first frame, where the session object starts a saved race's clock.
        if (options.RaceSeconds is { } raceSeconds && SeamlessData.instance is { } session)
            session.configRace.timeOverProcess = raceSeconds;
        if (options.Autoplay)
        {
            if (options.ShotsDir is { } dir)
                Directory.CreateDirectory(dir);
            var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            player.shotsDir = options.ShotsDir;
            player.duelsOnly = options.Duels;
        }
        return true;
    }
}
