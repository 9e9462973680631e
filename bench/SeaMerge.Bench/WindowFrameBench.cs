using System.Diagnostics;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Frame time in the window with a full tank: a board filled by the autoplayer headless is saved,
/// continued in the window, and played on by the autoplayer at 60 frames of game time a second;
/// each frame's update and drawing is timed with the frame rate cap lifted.
/// </summary>
internal static class WindowFrameBench
{
    const int Seed = 3;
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
        var backend = new RaylibBackend(new RaylibBackendOptions { TargetFrameRate = 100_000 });
        using var runtime = new Runtime(new RuntimeOptions { Seed = Seed, DataFolder = folder, LogToConsole = false }, backend);
        GameApp.Register(runtime);
        if (!runtime.Scenes.LoadSceneNow(nameof(SceneTypes.ModeBase)))
            return "frames: the classic scene did not load";
        SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        for (int i = 0; i < SettleFrames; i++)
            runtime.Tick(FrameSeconds);
        var times = new double[Frames];
        int fewest = int.MaxValue, most = 0;
        bool lost = false;
        for (int i = 0; i < Frames; i++)
        {
            long started = Stopwatch.GetTimestamp();
            runtime.Tick(FrameSeconds);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (ModeBaseController.instance is not { isLose: false })
            {
                lost = true;
                continue;
            }
            int fish = PoolManager.instance?.CountAllBall() ?? 0;
            fewest = Math.Min(fewest, fish);
            most = Math.Max(most, fish);
        }
        Array.Sort(times);
        double median = times[Frames / 2];
        double p99 = times[(int)Math.Ceiling(Frames * 0.99) - 1];
        return string.Create(CultureInfo.InvariantCulture,
            $"frames: median {median:0.00} ms, 99th percentile {p99:0.00} ms, worst {times[^1]:0.00} ms per frame over {Frames} frames in the window ({saved} fish restored and played on by the autoplayer, {fewest}–{most} fish in play{(lost ? ", the game lost on the way" : "")}; goal p99 < 8 ms)");
    }
}
