namespace SeaMerge.Engine;

/// <summary>
/// What a timed sequence may yield. Yielding null waits one frame; a nested enumerator runs to its
/// end first; a <see cref="Sequence"/> is waited for until it ends. Anything else waits one frame,
/// with one warning per sequence.
/// </summary>
public static class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static object? Frame => null;

    /// <summary>Resume once this many seconds of game time have passed (at least one frame later).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, unscaled: false);

    /// <summary>Resume once this many seconds of real time have passed, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, unscaled: true);

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds, bool unscaled)
    {
        Duration = seconds;
        Unscaled = unscaled;
    }

    public float Duration { get; }
    public bool Unscaled { get; }
}

public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}

public sealed class WaitUntil
{
    internal WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
