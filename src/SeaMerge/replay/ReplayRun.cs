/*
 * Replays a recording and turns the outcome into a process exit code. Run loads the file, picks a
 * scratch folder and hands both to Play, which builds a backend and runtime from the recording's
 * header, lets Prepare restore the starting state, loads the scene and enters one of two loops.
 * Both loops tick the same ReplayPlayer, which Prepare installs in the runtime, until it ends or
 * something stops the run early. Status then weighs a difference from the recording against
 * runtime errors.
 */
using System.Diagnostics;
using System.Globalization;
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// `--replay FILE`: a recorded game played again in a data folder of its own (a copy of the record
/// it was played on, removed afterwards), so nothing of the player's changes; in the window at the
/// speed asked for, or headless as fast as it goes.
/// </summary>
public static class ReplayRun
{
    /// <summary>
    /// Returned only when the recording cannot be loaded; a backend, scene or screenshot that fails
    /// gives 1 instead.
    /// </summary>
    public const int RefusedExitCode = 2;
    const string EndHold = "replay ended";
    // At most this many recorded frames for one picture: a slow machine shows the replay slower.
    const int MostFramesPerPicture = 32;

    /// <summary>
    /// Needs options.ReplayPath to be set. The recording is loaded before a folder is taken, so a
    /// refused file leaves nothing to clean up.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        Recording recording;
        try
        {
            recording = Recording.Load(options.ReplayPath!);
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine("SeaMerge: " + e.Message);
            return RefusedExitCode;
        }
        // This only chooses a path; Remove copes with a folder that was never made.
        var folder = ReplayScratch.Take(Path.GetTempPath());
        try
        {
            // Play disposes its runtime on the way out, so that has happened before the finally
            // block deletes the data folder.
            return Play(options, recording, folder);
        }
        finally
        {
            ReplayScratch.Remove(folder);
        }
    }

    static int Play(LaunchOptions options, Recording recording, string folder)
    {
        var header = recording.Header;
        SoundBank.MakeInBackground();
        KestSDKManager.Mode = Enum.Parse<AdsMode>(header.ads);
        KestSDKManager.SidebarEntry = header.sidebarEntry;
        // The recorded seed replaces a fresh one, since a replay with other random numbers would
        // drift from its board checks.
        var runtimeOptions = new RuntimeOptions { Seed = header.seed, DataFolder = folder, LogToFile = false };
        IBackend backend;
        try
        {
            // Both backends take the recorded screen size, whatever the current display is.
            backend = options.Headless
                ? new HeadlessBackend(header.screenWidth, header.screenHeight)
                : new RaylibBackend(new RaylibBackendOptions
                {
                    Title = GameApp.WindowTitle + " · 回放",
                    AssetsFolder = runtimeOptions.AssetsFolder,
                    Width = header.screenWidth,
                    Height = header.screenHeight,
                });
        }
        catch (Exception e) when (e is NoDisplayException or FileNotFoundException or InvalidDataException)
        {
            Console.Error.WriteLine("SeaMerge: " + e.Message);
            return 1;
        }
        using var runtime = new Runtime(runtimeOptions, backend);
        var player = new ReplayPlayer(recording);
        // Must come before LoadSceneNow, as the scene is built from the state restored here.
        Prepare(runtime, header, player, options.Speed);
        if (!runtime.Scenes.LoadSceneNow(header.scene))
        {
            Console.Error.WriteLine($"SeaMerge: the recorded scene '{header.scene}' could not be built.");
            return 1;
        }
        int status = backend is RaylibBackend window ? PlayInWindow(runtime, window, player, options) : PlayHeadless(runtime, player, options);
        // A run stopped early can also have status 0, so the match is announced only when the
        // player reached the end without a difference.
        if (player.DifferedAt is null && status == 0 && player.Ended)
            Console.WriteLine($"SeaMerge: the replay matches its recording: {player.FrameCount.ToString(CultureInfo.InvariantCulture)} frames, {player.ChecksPassed.ToString(CultureInfo.InvariantCulture)} board checks.");
        return status;
    }

    /// <summary>Everything the recorded game started from, in place before its scene is built.</summary>
    static void Prepare(Runtime runtime, ReplayHeader header, ReplayPlayer player, float speed)
    {
        ReplayPlayer.ShowScreen(runtime.Backend, (header.screenWidth, header.screenHeight));
        GameApp.Register(runtime);
        runtime.Store.WriteTogether(() =>
        {
            foreach (var entry in header.store)
                runtime.Store.Set(entry);
        });
        foreach (var (path, text) in header.assets)
            runtime.Resources.Replace(path, text);
        // The loops read their start time after this, so a limit in seconds counts from the start
        // of the replay and not from zero.
        runtime.Clock.Restore(header.clock!);
        Physics2D.Gravity = new System.Numerics.Vector2(header.physics.gravityX, header.physics.gravityY);
        GameServiceController.instance.gameConfig.remoteConfig = Json.Deserialize<RemoteConfigData>(header.remoteConfig);
        if (header.session is { } moment)
            SessionObjects.TakeUp(moment);
        // One player fills both roles: it supplies the recorded frames and receives what the
        // runtime would otherwise record.
        runtime.FrameSource = player;
        runtime.Recorder = player;
        ReplayOverlayBuilder.Create(player, speed);
    }

    /// <summary>
    /// Waits for nothing between ticks and draws nothing; the zero passed to Tick is no time step
    /// of its own, as the frames come from the player.
    /// </summary>
    static int PlayHeadless(Runtime runtime, ReplayPlayer player, LaunchOptions options)
    {
        double start = runtime.Clock.Time;
        while (!player.Ended && !runtime.QuitRequested && !SecondsUp(runtime, options, start))
            runtime.Tick(0, draw: false);
        return Status(runtime, player);
    }

    /// <summary>
    /// Unlike the headless loop, this one goes on after the last frame, so the end stays on view
    /// until the window closes, the game quits or the time limit passes.
    /// </summary>
    static int PlayInWindow(Runtime runtime, RaylibBackend window, ReplayPlayer player, LaunchOptions options)
    {
        double start = runtime.Clock.Time;
        var clock = Stopwatch.StartNew();
        // Sum of the recorded time steps already ticked, compared below with the time due.
        double played = 0;
        int pictures = 0;
        while (!window.CloseRequested && !runtime.QuitRequested && !SecondsUp(runtime, options, start))
        {
            if (player.Ended)
                runtime.Clock.Hold(EndHold);
            // The recording's own time, caught up with the wall clock at the speed asked for.
            double due = clock.Elapsed.TotalSeconds * options.Speed;
            int frames = 0;
            // At speed 2, half a second of wall time makes 1.0 due: with 0.97 played and steps of
            // 0.02, one frame runs (0.99) and the next waits (1.01). After a pass cut off at the
            // limit, the shortfall stays in played, so later passes go on catching up.
            while (!player.Ended && frames < MostFramesPerPicture && played + player.NextDelta <= due)
            {
                played += player.NextDelta;
                frames++;
                bool picture = player.Ended || frames == MostFramesPerPicture || played + player.NextDelta > due;
                // While more frames are due, they are ticked without drawing, which keeps catching
                // up cheap.
                runtime.Tick(0, draw: picture);
            }
            if (player.Ended && frames == 0)
                runtime.Tick(0);
            else if (frames == 0)
            {
                // Nothing is due yet, so yield briefly instead of spinning, and skip the picture
                // count.
                Thread.Sleep(1);
                continue;
            }
            // Counts passes that ticked, not recorded frames; at high speed one picture may stand
            // for several frames.
            pictures++;
            // The screenshot ends the run at once, and its success alone decides the exit code.
            if (options.ScreenshotPath is { } path && pictures == options.ScreenshotFrame)
                return window.SaveScreenshot(path) ? 0 : 1;
        }
        return Status(runtime, player);
    }

    /// <summary>
    /// Measured on the runtime's clock, not the wall clock; without Seconds there is no limit.
    /// </summary>
    static bool SecondsUp(Runtime runtime, LaunchOptions options, double start) =>
        options.Seconds is { } seconds && runtime.Clock.Time - start >= seconds;

    /// <summary>
    /// A difference outranks everything, then any counted error gives 1, and only a run without
    /// either passes on the runtime's own exit code.
    /// </summary>
    static int Status(Runtime runtime, ReplayPlayer player) =>
        player.DifferedAt is not null ? ReplayPlayer.DifferedExitCode : runtime.ErrorCount == 0 ? runtime.ExitCode : 1;
}
