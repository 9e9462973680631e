namespace SeaMerge.Engine;

/// <summary>
/// Game time (scaled) and unscaled time of one run. Kept in double precision so that long
/// runs do not drift; read through <see cref="Time"/>.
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

    float timeScale = 1f;
    double accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta))
            realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = Math.Min(realDelta, MaximumDeltaTime) * timeScale;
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
}
