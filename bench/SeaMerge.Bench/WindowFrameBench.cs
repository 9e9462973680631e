using System.Diagnostics;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Frame time in the window beside the renderer's floor, for a full classic tank and for a duel
/// with both tanks and their water. A board filled by the autoplayer headless is continued in the
/// window and played on by the autoplayer at 60 frames of game time a second (brought back after a
/// loss); a duel is played by the autoplayer and the bot until both tanks fill (a new one after an
/// end). One frame of each is captured (every draw and every texture it samples) and replayed by
/// raylib alone in the same window, the floor. Ours and the floor take turns in blocks of frames,
/// so the load of the machine weighs on both alike; both are timed with the frame rate cap lifted,
/// up to and with the buffer swap. The captures, the game's screenshot of the captured frame and
/// the floor's are left in <see cref="Captures"/>.
/// </summary>
internal static class WindowFrameBench
{
    const int Seed = 3;
    const int SettleFrames = 120;
    const int Frames = 600;
    /// <summary>Turns ours and the floor take, of ten frames each: a burst of load on the machine falls on both.</summary>
    const int Turns = 60;
    const float FrameSeconds = 1 / 60f;

    /// <summary>Game time a duel is played, in coarse frames, before it is measured: both tanks fill up meanwhile.</summary>
    const float DuelWarmSeconds = 90;
    const float WarmFrameSeconds = 0.1f;

    public static readonly string Captures = Path.Combine(Path.GetTempPath(), "seamerge-frames");

    public static string Run() => VirtualDisplay.Run("frames", Measure);

    static string Measure()
    {
        var folder = GameProcess.NewDataFolder("frames");
        try
        {
            int saved = SaveFullBoard(folder);
            var (classic, duel) = PlayInWindow(folder, saved);
            return classic + "\n" + duel;
        }
        finally
        {
            GameProcess.Remove(folder);
        }
    }

    /// <summary>Plays headless until the pile is at the danger line and saves that board; the number of fish saved.</summary>
    static int SaveFullBoard(string folder)
    {
        using var play = new ClassicPlay(Seed, folder);
        for (int i = 0; i < 100_000 && !play.TankFull; i++)
            play.Frame();
        PoolManager.instance!.SaveDataBall(play.Score);
        return UserData.GetDataSaveGame()?.listBalls.Count ?? 0;
    }

    /// <summary>Our frames of both scenes and their floors, measured in one window.</summary>
    static (SceneFrames Classic, SceneFrames Duel) PlayInWindow(string folder, int saved)
    {
        var backend = new RaylibBackend();
        using var runtime = new Runtime(new RuntimeOptions { Seed = Seed, DataFolder = folder, LogToConsole = false }, backend);
        GameApp.Register(runtime);
        if (!runtime.Scenes.LoadSceneNow(nameof(SceneTypes.ModeBase)))
            throw new InvalidOperationException("The classic scene did not load.");
        var board = UserData.GetDataSaveGame()!;
        var fish = new FishRange();
        int losses = 0;
        ContinueBoard(runtime, board);
        Settle(runtime);
        var classic = MeasureScene(runtime, backend, "classic", () =>
        {
            if (ModeBaseController.instance is { isLose: false })
                return fish.Count();
            // A lost game shows its popups, not a full tank: the board is brought back and played again.
            losses++;
            runtime.Scenes.LoadSceneNow(nameof(SceneTypes.ModeBase));
            ContinueBoard(runtime, board);
            Settle(runtime);
            return false;
        });

        var duelFish = new FishRange();
        int duels = 1;
        if (!StartDuel(runtime))
            throw new InvalidOperationException("The duel did not start.");
        var duel = MeasureScene(runtime, backend, "duel", () =>
        {
            if (ModePkController.instance is { stopPlay: false })
                return duelFish.Count();
            duels++;
            StartDuel(runtime);
            return false;
        });
        return (classic with { Scene = $"classic, a full tank ({saved} fish restored, {fish} in play, brought back {losses} times after a loss)" },
            duel with { Scene = $"duel, both tanks and their water ({duelFish} fish in both, {duels} duels)" });
    }

    /// <summary>Captures a frame of the scene as it is into its folder, then times our frames and its replay by turns.</summary>
    static SceneFrames MeasureScene(Runtime runtime, RaylibBackend backend, string name, Func<bool> counts)
    {
        var captured = Path.Combine(Captures, name);
        if (Directory.Exists(captured))
            Directory.Delete(captured, recursive: true);
        backend.CaptureNextFrame();
        runtime.Tick(FrameSeconds);
        var frame = backend.TakeCapture() ?? throw new InvalidOperationException("The frame was not captured.");
        CapturedFrameFile.Save(frame, captured);
        backend.SaveScreenshot(Path.Combine(captured, "game.png"));
        var profile = new PhaseProfile();
        var ours = new List<double>(Frames);
        using var floor = new FloorReplay(frame);
        for (int turn = 0; turn < Turns; turn++)
        {
            TimeFrames(runtime, counts, profile, Frames / Turns, ours);
            floor.Time(Frames / Turns);
        }
        floor.SavePicture(Path.Combine(captured, FloorReplay.PictureName));
        return new SceneFrames(name, frame, new FrameTimes(ours), floor.Times, floor.Parts(), profile);
    }

    static bool StartDuel(Runtime runtime)
    {
        if (!runtime.Scenes.LoadSceneNow(nameof(SceneTypes.ModePK)))
            return false;
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        for (float played = 0; played < DuelWarmSeconds; played += WarmFrameSeconds)
        {
            runtime.Tick(WarmFrameSeconds);
            if (ModePkController.instance is { stopPlay: true })
                return StartDuel(runtime);
        }
        Settle(runtime);
        return ModePkController.instance is { stopPlay: false };
    }

    static void Settle(Runtime runtime)
    {
        for (int i = 0; i < SettleFrames; i++)
            runtime.Tick(FrameSeconds);
    }

    static void ContinueBoard(Runtime runtime, DataSaveGame board)
    {
        UserData.SetDataSaveGame(board);
        SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
    }

    /// <summary>
    /// Times frames until that many more of them count: a frame counts when the check after it
    /// says so. The frame rate cap is lifted: the figure is a frame's own cost, not the display's pace.
    /// The profile notes where each counted frame went.
    /// </summary>
    static void TimeFrames(Runtime runtime, Func<bool> counts, PhaseProfile profile, int frames, List<double> times)
    {
        Application.TargetFrameRate = 0;
        profile.Attach(runtime);
        for (int counted = 0; counted < frames;)
        {
            profile.BeginFrame();
            long started = Stopwatch.GetTimestamp();
            runtime.Tick(FrameSeconds);
            double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (counts())
            {
                times.Add(ms);
                profile.Keep(ms);
                counted++;
            }
        }
        profile.Detach(runtime);
    }

    /// <summary>Our frames of a scene beside its floor's, with their ratios.</summary>
    sealed record SceneFrames(string Scene, CapturedFrame Frame, FrameTimes Ours, FrameTimes Floor, string FloorParts, PhaseProfile Phases)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"frames: {Scene}: ours median {Ours.Median:0.00} ms, p99 {Ours.P99:0.00} ms (worst {Ours.Worst:0.00}); the floor, its captured frame ({Frame.Commands.Count} calls, {Frame.Count(DrawOp.Vertex)} vertices, {Frame.Textures.Count} textures) replayed by raylib alone in the same window: median {Floor.Median:0.00} ms, p99 {Floor.P99:0.00} ms; {Ours.Median / Floor.Median:0.00}× at the median, {Ours.P99 / Floor.P99:0.00}× at p99, over {Ours.Count} frames each, by turns (goal ≤ 1.2× at both); where ours go, {Phases}; where the floor's go, {FloorParts}");
    }

    /// <summary>The fewest and most fish seen in play.</summary>
    sealed class FishRange
    {
        int fewest = int.MaxValue, most;

        /// <summary>Notes the fish in play now; always true, so it can end a frame's check.</summary>
        public bool Count()
        {
            int n = PoolManager.instance?.CountAllBall() ?? 0;
            fewest = Math.Min(fewest, n);
            most = Math.Max(most, n);
            return true;
        }

        public override string ToString() => fewest == most ? $"{most}" : $"{fewest}–{most}";
    }
}
