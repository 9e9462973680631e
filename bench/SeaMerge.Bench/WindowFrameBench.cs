using System.Diagnostics;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Frame time in the window with a full tank: a board filled by the autoplayer headless is saved,
/// continued in the window, and played on by the autoplayer at 60 frames of game time a second,
/// brought back whenever the game is lost; each frame's update and drawing is timed with the frame
/// rate cap lifted. Beside it, the same window drawing an empty scene, the floor the display sets.
/// </summary>
internal static class WindowFrameBench
{
    const int Seed = 3;
    const string EmptyScene = "Empty";
    const int SettleFrames = 120;
    const int Frames = 600;
    const float FrameSeconds = 1 / 60f;

    public static string Run() => VirtualDisplay.Run("frames", Measure);

    static string Measure()
    {
        var folder = GameProcess.NewDataFolder("frames");
        try
        {
            int saved = SaveFullBoard(folder);
            return PlayInWindow(folder, saved);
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

    static string PlayInWindow(string folder, int saved)
    {
        var backend = new RaylibBackend();
        using var runtime = new Runtime(new RuntimeOptions { Seed = Seed, DataFolder = folder, LogToConsole = false }, backend);
        GameApp.Register(runtime);
        if (!runtime.Scenes.LoadSceneNow(nameof(SceneTypes.ModeBase)))
            return "frames: the classic scene did not load";
        var board = UserData.GetDataSaveGame()!;
        int fewest = int.MaxValue, most = 0, losses = 0;
        ContinueBoard(runtime, board);
        var play = TimeFrames(runtime, () =>
        {
            if (ModeBaseController.instance is { isLose: false })
            {
                int fish = PoolManager.instance?.CountAllBall() ?? 0;
                fewest = Math.Min(fewest, fish);
                most = Math.Max(most, fish);
                return true;
            }
            // A lost game shows its popups, not a full tank: the board is brought back and played again.
            losses++;
            runtime.Scenes.LoadSceneNow(nameof(SceneTypes.ModeBase));
            ContinueBoard(runtime, board);
            Settle(runtime);
            return false;
        });
        // The same window with nothing to draw but the camera's clear: what the display itself costs.
        runtime.Scenes.Register(EmptyScene, () => { });
        if (!runtime.Scenes.LoadSceneNow(EmptyScene))
            return "frames: the empty scene did not load";
        var empty = TimeFrames(runtime, () => true);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames: median {Median(play):0.00} ms, 99th percentile {P99(play):0.00} ms, worst {play[^1]:0.00} ms per frame over {Frames} frames in the window ({saved} fish restored and played on by the autoplayer, {fewest}–{most} fish in play, the board brought back {losses} times after a loss); an empty scene in the same window: median {Median(empty):0.00} ms, 99th percentile {P99(empty):0.00} ms (goal p99 < 8 ms)");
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
    /// Settles, then times frames until <see cref="Frames"/> of them count: a frame counts when the
    /// check after it says so. The counted times sorted, in milliseconds.
    /// </summary>
    static double[] TimeFrames(Runtime runtime, Func<bool> counts)
    {
        Settle(runtime);
        // Uncapped, over the 60 the game asks for: the figure is a frame's own cost, not the display's pace.
        Application.TargetFrameRate = 0;
        var times = new List<double>(Frames);
        while (times.Count < Frames)
        {
            long started = Stopwatch.GetTimestamp();
            runtime.Tick(FrameSeconds);
            double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (counts())
                times.Add(ms);
        }
        times.Sort();
        return times.ToArray();
    }

    static double Median(double[] sorted) => sorted[sorted.Length / 2];

    static double P99(double[] sorted) => sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
}
