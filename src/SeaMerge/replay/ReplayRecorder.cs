using System.Globalization;
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Records every classic game and duel of a run, from the moment its scene is built: what it starts
/// from, then frame by frame its time step and input, with a board check every few fixed steps.
/// A recording is written when its game ends (and again, whole, when the scene is left or the run
/// ends) into the data folder's replays/, which keeps the newest ones; or to the file named for the run.
/// </summary>
public sealed class ReplayRecorder : IFrameRecorder
{
    public const string FolderName = "replays";
    public const string Extension = ".smr";
    public const int CheckEvery = 50;
    public const int Kept = 20;

    readonly Runtime runtime;
    readonly string folder;
    readonly string? namedFile;
    ReplayHeader? header;
    TapeWriter? tape;
    string? path;
    long steps;
    (int, int) screen;
    bool endWritten;
    int recorded;

    /// <param name="namedFile">The file for the run's recording (the second and later get -2, -3… before the extension); null keeps them in replays/.</param>
    public ReplayRecorder(Runtime runtime, string? namedFile = null)
    {
        this.runtime = runtime;
        this.namedFile = namedFile;
        folder = Path.Combine(runtime.Options.DataFolder, FolderName);
        runtime.Scenes.Building += OnBuilding;
    }

    /// <summary>Where the recordings written so far went, oldest first.</summary>
    public List<string> Written { get; } = new();

    static bool IsGame(string scene) => scene is nameof(SceneTypes.ModeBase) or nameof(SceneTypes.ModePK);

    void OnBuilding(string scene)
    {
        Finish();
        if (IsGame(scene))
            Begin(scene);
    }

    void Begin(string scene)
    {
        // A seed of the game's own: the run's source has been drawn from by everything before.
        int seed = (int)runtime.Random.NextUInt();
        runtime.Random.Reseed(seed);
        header = Capture(scene, seed);
        tape = new TapeWriter();
        path = NextPath(scene);
        steps = 0;
        screen = default;
        endWritten = false;
        runtime.Recorder = this;
    }

    ReplayHeader Capture(string scene, int seed)
    {
        var remote = GameServiceController.instance.gameConfig.remoteConfig;
        var gravity = Physics2D.Gravity;
        return new ReplayHeader
        {
            version = Recording.BuildVersion,
            scene = scene,
            recordedAt = LocalClock.Now.ToString("O", CultureInfo.InvariantCulture),
            seed = seed,
            screenWidth = runtime.Backend.Screen.Width,
            screenHeight = runtime.Backend.Screen.Height,
            ads = KestSDKManager.Mode.ToString(),
            sidebarEntry = KestSDKManager.SidebarEntry,
            clock = runtime.Clock.Capture(),
            physics = new PhysicsSettings
            {
                gravityX = gravity.X,
                gravityY = gravity.Y,
                fixedStep = runtime.Clock.FixedDeltaTime,
                friction = SessionObjects.Friction,
                bounciness = SessionObjects.Bounciness,
            },
            remoteConfig = Json.Serialize(remote),
            configBooster = remote.configBooster ?? "",
            assets = runtime.Resources.TextsGiven
                .Where(t => t.Key.StartsWith("config/", StringComparison.Ordinal))
                .ToDictionary(t => t.Key, t => t.Value),
            session = SeamlessData.instance?.CaptureState(),
            store = runtime.Store.ReadAll().ToList(),
        };
    }

    string NextPath(string scene)
    {
        recorded++;
        if (namedFile is not null)
            return recorded == 1 ? namedFile : Path.ChangeExtension(namedFile, null) + "-" + recorded.ToString(CultureInfo.InvariantCulture) + (Path.GetExtension(namedFile) is { Length: > 0 } ext ? ext : Extension);
        var stamp = LocalClock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string kind = scene == nameof(SceneTypes.ModePK) ? "duel" : "classic";
        return Path.Combine(folder, $"{stamp}-{kind}{Extension}");
    }

    /// <summary>Writes the open recording, whole, and stops recording (the scene is left or the run ends).</summary>
    public void Finish()
    {
        if (tape is null)
            return;
        runtime.Recorder = null;
        Write();
        tape = null;
        header = null;
    }

    void Write()
    {
        if (tape is null || header is null || path is null || tape.Frames == 0)
            return;
        try
        {
            new Recording(header, tape.Finished()).Save(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The recording '{path}' could not be written: {e.Message}");
            return;
        }
        if (!Written.Contains(path))
            Written.Add(path);
        if (namedFile is null)
            ReplayFolder.KeepNewest(folder, Kept);
    }

    public void FrameBegun(float realDeltaSeconds, ScreenInfo now)
    {
        // Written as soon as the game is over, in case the run ends before the scene is left.
        if (!endWritten && GameOver())
        {
            endWritten = true;
            Write();
        }
        if ((now.Width, now.Height) != screen)
        {
            screen = (now.Width, now.Height);
            tape!.Screen(now.Width, now.Height);
        }
        tape!.Frame(realDeltaSeconds);
    }

    static bool GameOver() => ModeBaseController.instance is { isLose: true } || ModePkController.instance is { stopPlay: true };

    public void InputTaken(InputHappening happening) => tape?.Input(happening);

    public void PauseChanged(bool paused) => tape?.Pause(paused);

    public void FixedStepped()
    {
        steps++;
        if (steps % CheckEvery == 0)
            tape?.Check(steps, BoardHash.Now());
    }
}
