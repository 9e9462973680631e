namespace SeaMerge.Engine;

/// <summary>
/// Game time (scaled) and unscaled time of one run. Kept in double precision so that long
/// runs do not drift; read through <see cref="Time"/>. Game time can be held for any number of
/// reasons at once (a paused window, an open pause menu, an advertisement); it stands still until
/// every reason is released, while unscaled time runs on.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A slow frame advances game time by at most this much, so physics cannot spiral.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            timeScale = value;
        }
    }

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>The time that "now" means for the caller: the fixed step's inside one, else the frame's.</summary>
    internal double CurrentTime => InFixedStep ? FixedTime : Time;

    /// <summary>True while any reason holds game time.</summary>
    public bool IsHeld => holds.Count > 0;

    float timeScale = 1f;
    double accumulator;
    readonly HashSet<string> holds = new(StringComparer.Ordinal);

    /// <summary>Stops game time for a reason until that reason is released; holding it again changes nothing.</summary>
    public void Hold(string reason)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        holds.Add(reason);
    }

    /// <summary>Lets go of one reason; game time runs again once no reason holds it.</summary>
    public void Release(string reason)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        holds.Remove(reason);
    }

    public bool IsHeldBy(string reason) => holds.Contains(reason);

    /// <summary>What the clock carries from frame to frame (see <see cref="Restore"/>).</summary>

    public ClockState Capture() => new(Time, UnscaledTime, FixedTime, accumulator, FrameCount, timeScale, FixedDeltaTime, MaximumDeltaTime, holds.Order(StringComparer.Ordinal).ToArray());

    /// <summary>Puts the clock where a captured one was, holds included.</summary>
    public void Restore(ClockState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Time = state.Time;
        UnscaledTime = state.UnscaledTime;
        FixedTime = state.FixedTime;
        accumulator = state.Accumulator;
        FrameCount = state.FrameCount;
        TimeScale = state.TimeScale;
        FixedDeltaTime = state.FixedDeltaTime;
        MaximumDeltaTime = state.MaximumDeltaTime;
        holds.Clear();
        foreach (var reason in state.Holds)
            Hold(reason);
    }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta))
            realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = IsHeld ? 0 : Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        Time += DeltaTime;
        accumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulated time, if a whole one is there.</summary>
    internal bool TryTakeFixedStep()
    {
        // A little slack keeps float steps of exactly 0.02 from slipping a step.
        if (accumulator + 1e-7 < FixedDeltaTime)
            return false;
        accumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}

/// <summary>Time of the running game, as components read it.</summary>
public static class Time
{
    static GameClock Clock => Runtime.Current.Clock;

    /// <summary>Game seconds since the start; inside a fixed step, the time of that step.</summary>
    public static float GameTime => (float)(Clock.InFixedStep ? Clock.FixedTime : Clock.Time);

    public static double GameTimeExact => Clock.InFixedStep ? Clock.FixedTime : Clock.Time;

    /// <summary>Seconds of this frame in game time; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Stops game time for a reason (see <see cref="GameClock.Hold"/>); unscaled time runs on.</summary>
    public static void Hold(string reason) => Clock.Hold(reason);

    public static void Release(string reason) => Clock.Release(reason);

    /// <summary>True while any reason holds game time.</summary>
    public static bool IsHeld => Clock.IsHeld;
}
