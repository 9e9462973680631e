using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The classic game headless with the autoplayer playing it, one fixed step per frame, as
/// `--headless --autoplay` runs it; the physics library's step is metered inside every frame.
/// </summary>
internal sealed class ClassicPlay : IDisposable
{
    const float Step = GameClock.DefaultFixedDeltaTime;

    readonly HeadlessHost host;
    ModeBaseController? game;
    DeadLineCollision? dangerLine;

    public ClassicPlay(int seed, string? dataFolder = null)
    {
        host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, CatchComponentExceptions = true, DataFolder = dataFolder });
        GameApp.Register(host.Runtime);
        if (!host.Boot(nameof(SceneTypes.ModeBase)))
            throw new InvalidOperationException("The classic scene did not load.");
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        host.Runtime.Physics.Meter = Meter;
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

    /// <summary>One frame of one fixed step.</summary>
    public void Frame()
    {
        host.Runtime.Tick(Step);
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
        if (mode != game)
        {
            game = mode;
            dangerLine = mode is null ? null : host.Find<DeadLineCollision>();
        }
    }

    public void Dispose() => host.Dispose();
}
