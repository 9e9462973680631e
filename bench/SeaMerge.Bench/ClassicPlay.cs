using System.Diagnostics;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The classic game headless with the autoplayer playing it, one fixed step per frame, as
/// `--headless --autoplay` runs it, its water shown; the physics library's step is metered inside
/// every frame.
/// </summary>
internal sealed class ClassicPlay : IDisposable
{
    const float Step = GameClock.DefaultFixedDeltaTime;

    readonly HeadlessHost host;
    ModeBaseController? game;
    DeadLineCollision? dangerLine;
    int gameFrames;
    readonly SaveWatch saves = new();

    public ClassicPlay(int seed, string? dataFolder = null)
    {
        host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, CatchComponentExceptions = true, DataFolder = dataFolder });
        GameApp.Register(host.Runtime);
        // With the water on, the dearer game: the remote value the configuration refreshes from.
        Store.SetString(RemoteConfigController.KEYNAME_CONFIG_WAVE_ENABLE, "1");
        if (!host.Boot(nameof(SceneTypes.ModeBase)))
            throw new InvalidOperationException("The classic scene did not load.");
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        host.Runtime.Physics.Meter = Meter;
        host.Runtime.Logger.AddSink(saves);
    }

    public WorldStepMeter Meter { get; } = new();

    public Runtime Runtime => host.Runtime;

    /// <summary>A game is running: not lost, its end popups not showing.</summary>
    public bool Playing => ModeBaseController.instance is { isLose: false };

    /// <summary>The running game's pile is up at the danger line (and the game goes on).</summary>
    public bool TankFull => Playing && dangerLine is { touchBall: true };

    /// <summary>Released fish on the board.</summary>
    public int Fish => PoolManager.instance?.CountAllBall() ?? 0;

    public int Score => ModeBaseController.instance?.point ?? 0;

    public int ErrorCount => host.Runtime.ErrorCount;

    /// <summary>Frames since the running game's scene was built (its first frame makes the pools).</summary>
    public int GameFrames => gameFrames;

    /// <summary>The last frame saved the board (the autoplayer switches away now and then, as a player does).</summary>
    public bool SavedBoard { get; private set; }

    /// <summary>Stopwatch ticks of the last frame, and of the physics library's step inside it.</summary>
    public (long Frame, long Physics) LastTicks { get; private set; }

    /// <summary>Bytes allocated on this thread in the last frame, and inside the physics library's step.</summary>
    public (long Frame, long Physics) LastBytes { get; private set; }

    /// <summary>One frame of one fixed step, measured.</summary>
    public void Frame()
    {
        long physicsTicks = Meter.Ticks, physicsBytes = Meter.Bytes;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        host.Runtime.Tick(Step);
        long ticks = Stopwatch.GetTimestamp() - started;
        LastBytes = (GC.GetAllocatedBytesForCurrentThread() - bytes, Meter.Bytes - physicsBytes);
        LastTicks = (ticks, Meter.Ticks - physicsTicks);
        Observe();
    }

    public void Seconds(float seconds)
    {
        for (int i = host.FramesFor(seconds); i > 0; i--)
            Frame();
    }

    void Observe()
    {
        var mode = ModeBaseController.instance;
        gameFrames++;
        if (mode != game)
        {
            game = mode;
            gameFrames = 0;
            dangerLine = mode is null ? null : host.Find<DeadLineCollision>();
        }
        SavedBoard = saves.Saved;
        saves.Saved = false;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Hears the line the classic mode logs when it saves the board.</summary>
    sealed class SaveWatch : ILogSink
    {
        public bool Saved;

        public void Write(LogEntry entry) => Saved |= entry.Message == "---> SAVE GAME";
    }
}
