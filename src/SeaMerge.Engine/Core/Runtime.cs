using System.Runtime.ExceptionServices;

namespace SeaMerge.Engine;

/// <summary>
/// One running game: clock, scenes, components, physics, tweens, input, store and log, driven frame
/// by frame by a backend (a window, or the headless clock). Only one runs at a time in a process.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    readonly MemoryLogSink memoryLog = new();
    readonly List<IDisposable> ownedSinks = new();
    KeyValueStore? store;
    bool disposed;

    public Runtime(RuntimeOptions options, IBackend backend)
    {
        if (current is not null)
            throw new InvalidOperationException("A runtime is already running in this process.");
        Options = options;
        Backend = backend;
        current = this;
        Directory.CreateDirectory(options.DataFolder);
        Logger.AddSink(memoryLog);
        if (options.LogToConsole)
            Logger.AddSink(new ConsoleLogSink());
        if (options.LogToFile)
        {
            var file = new FileLogSink(Path.Combine(options.DataFolder, "seamerge.log"));
            ownedSinks.Add(file);
            Logger.AddSink(file);
        }
        Random = new RandomSource(options.Seed);
        Lifecycle = new Lifecycle(this);
        Invoker = new Invoker(this);
        Sequencer = new Sequencer(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        Pointer = new PointerRouter(this) { WorldHitTester = new ColliderHitTester() };
        Resources = new ResourceRegistry(options.AssetsFolder);
        backend.Attach(this);
    }

    /// <summary>The running runtime.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No game runtime is running.");

    public static bool TryGetCurrent(out Runtime runtime)
    {
        runtime = current!;
        return current is not null;
    }

    public RuntimeOptions Options { get; }
    public IBackend Backend { get; }
    public Logger Logger { get; } = new();
    public GameClock Clock { get; } = new();
    public RandomSource Random { get; }
    public SceneManager Scenes { get; }
    public MainThreadQueue MainThread { get; } = new();
    public InputState Input { get; } = new();
    public ResourceRegistry Resources { get; }
    internal Lifecycle Lifecycle { get; }
    internal Invoker Invoker { get; }
    internal Sequencer Sequencer { get; }
    internal PhysicsWorld Physics { get; }
    internal TweenManager Tweens { get; }
    internal PointerRouter Pointer { get; }

    /// <summary>The enabled cameras, in the order they were switched on.</summary>
    internal List<Camera> Cameras { get; } = new();

    /// <summary>The enabled UI canvases.</summary>
    internal CanvasRegistry Canvases { get; } = new();

    /// <summary>Every log line of this run, for tests and diagnostics.</summary>
    public IReadOnlyList<LogEntry> LogEntries => memoryLog.Entries;

    /// <summary>True once the game asked to end; whatever drives the frames stops after the current one.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the application to end after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Asks the application to end after the current frame with this exit status.</summary>
    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>The process's exit status the game asked for: 0 unless it quit with another.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Exceptions thrown by components and caught (when the options say to catch them).</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The persistent key/value store, opened on first use.</summary>
    public KeyValueStore Store => store ??= KeyValueStore.Open(
        Options.StorePath,
        Options.StoreJournalPath is { } journal ? new StoreJournal(journal) : null);

    /// <summary>Set by <see cref="Application.RequestToggleFullscreen"/>; the backend takes it.</summary>
    internal bool FullscreenToggleRequested { get; set; }

    /// <summary>True once for each request to switch full screen on or off.</summary>
    internal bool TakeFullscreenToggle()
    {
        bool requested = FullscreenToggleRequested;
        FullscreenToggleRequested = false;
        return requested;
    }

    internal long NextCreationIndex() => creationCounter++;

    long creationCounter;

    /// <summary>Opens a construction: components created inside wake up together when it ends.</summary>
    public IDisposable BeginConstruction() => Lifecycle.BeginConstruction();

    /// <summary>
    /// One frame: input, queued main-thread work, the fixed physics steps, Start, Update, due delayed
    /// actions and sequences, tweens, LateUpdate, drawing, then end-of-frame work.
    /// </summary>
    public void Tick(float realDeltaSeconds) => Tick(realDeltaSeconds, draw: true);

    /// <summary>One frame, drawn or not (a recording played fast skips the pictures nobody sees).</summary>
    public void Tick(float realDeltaSeconds, bool draw)
    {
        Phases?.BeginFrame();
        // Polled before the clock starts the frame, so the frame that notices a pause adds no game time.
        Backend.PollInput(Input);
        if (FrameSource is { } source)
        {
            Input.DiscardQueued();
            realDeltaSeconds = source.TakeFrame(this);
        }
        Recorder?.FrameBegun(realDeltaSeconds, Backend.Screen);
        Phases?.Mark(FramePhase.Input);
        Clock.BeginFrame(realDeltaSeconds);
        MainThread.RunPending(this);
        Input.BeginFrame();
        Lifecycle.RunStarts();
        while (Clock.TryTakeFixedStep())
            FixedStep();
        Phases?.Mark(FramePhase.FixedSteps);
        Pointer.Dispatch(Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Invoker.RunDue();
        Sequencer.ResumeFrame();
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Lifecycle.RunLateUpdates();
        Phases?.Mark(FramePhase.Update);
        if (draw)
            Backend.Render();
        Backend.Audio.Update();
        Sequencer.ResumeEndOfFrame();
        Lifecycle.FlushDestroys();
        Scenes.ProcessRequests();
        Lifecycle.FlushDestroys();
        Phases?.Mark(FramePhase.EndOfFrame);
    }

    /// <summary>Times each frame's phases when set; a backend marks its own (preparing, drawing, showing).</summary>
    internal FramePhases? Phases { get; set; }

    void FixedStep()
    {
        Clock.InFixedStep = true;
        try
        {
            Lifecycle.RunStarts();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Clock.FixedDeltaTime);
            Recorder?.FixedStepped();
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    /// <summary>The reason game time is held while the application is paused.</summary>
    public const string PauseHold = "application paused";

    /// <summary>Hears the frames' outside input and fixed steps (a recording of the run); none when null.</summary>
    public IFrameRecorder? Recorder
    {
        get => recorder;
        set
        {
            recorder = value;
            Input.Taken = value is null ? null : value.InputTaken;
        }
    }

    IFrameRecorder? recorder;

    /// <summary>Feeds the frames from a recording instead of the backend; none when null.</summary>
    public IFrameSource? FrameSource { get; set; }

    /// <summary>
    /// The application was paused (focus lost, minimised) or resumed: game time stands still until it
    /// resumes. Ignored while a recording feeds the frames: its own pauses are played instead.
    /// </summary>
    public void NotifyPause(bool paused)
    {
        if (FrameSource is null)
            ApplyPause(paused);
    }

    /// <summary>A pause or resume of a recording played back.</summary>
    public void PlayPause(bool paused) => ApplyPause(paused);

    void ApplyPause(bool paused)
    {
        Recorder?.PauseChanged(paused);
        if (paused)
            Clock.Hold(PauseHold);
        else
            Clock.Release(PauseHold);
        foreach (var c in LiveComponents())
            Guard(c, x => x.OnApplicationPause(paused));
    }

    /// <summary>The application is quitting: every live component hears it once.</summary>
    public void NotifyQuit()
    {
        foreach (var c in LiveComponents())
            Guard(c, static x => x.OnApplicationQuit());
    }

    List<Component> LiveComponents()
    {
        var list = new List<Component>();
        foreach (var root in Scenes.AllRoots())
            foreach (var c in root.GetComponentsInChildren<Component>())
            {
                if (c.IsLive)
                    list.Add(c);
            }
        return list;
    }

    /// <summary>Set by a benchmark: bytes allocated inside each guarded call, by component and call.</summary>
    internal CallAllocationMeter? CallMeter { get; set; }

    /// <param name="name">what the meter calls it (a delayed action's name); else the method's</param>
    internal void Guard(Component? owner, Action<Component> call, string? name = null)
    {
        Begin(owner, call, name);
        try
        {
            call(owner!);
        }
        catch (Exception e)
        {
            Report(owner, e);
        }
        finally
        {
            CallMeter?.End();
        }
    }

    internal void Guard(Component? owner, Action call, string? name = null)
    {
        Begin(owner, call, name);
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(owner, e);
        }
        finally
        {
            CallMeter?.End();
        }
    }

    /// <summary>A guarded call with one argument, so hot paths need no closure.</summary>
    internal void Guard<TArg>(Component owner, TArg arg, Action<Component, TArg> call)
    {
        CallMeter?.Begin(owner, call);
        try
        {
            call(owner, arg);
        }
        catch (Exception e)
        {
            Report(owner, e);
        }
        finally
        {
            CallMeter?.End();
        }
    }

    internal bool Guard(Component? owner, Func<bool> call)
    {
        CallMeter?.Begin(owner, call);
        try
        {
            return call();
        }
        catch (Exception e)
        {
            Report(owner, e);
            return false;
        }
        finally
        {
            CallMeter?.End();
        }
    }

    void Begin(Component? owner, Delegate call, string? name)
    {
        if (CallMeter is not { } meter)
            return;
        if (name is null)
            meter.Begin(owner, call);
        else
            meter.Begin(owner, name);
    }

    internal void Report(Component? owner, Exception e)
    {
        if (!Options.CatchComponentExceptions)
            ExceptionDispatchInfo.Capture(e).Throw();
        ErrorCount++;
        var where = owner is null ? "" : $" in {owner.GetType().Name} on '{owner.GameObject?.Name}'";
        Log.Error($"Exception{where}: {e}");
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            Scenes.UnloadAll();
            Lifecycle.FlushDestroys();
        }
        finally
        {
            Backend.Dispose();
            store?.Dispose();
            foreach (var sink in ownedSinks)
                sink.Dispose();
            current = null;
        }
    }
}
