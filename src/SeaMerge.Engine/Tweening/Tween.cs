namespace SeaMerge.Engine;

/// <summary>
/// An eased change of one value over a duration, made by <see cref="Tweens"/>. It takes its start
/// value when it starts (after its delay), is advanced once a frame after the sequences, and is
/// active until it completes or is killed. The ease is <see cref="Ease.OutQuad"/> unless set.
/// Setters return the tween, so calls chain.
/// </summary>
public abstract class Tween
{
    // Slack for comparing accumulated time, so that 0.5 s made of twenty-five 0.02 s frames is 0.5 s.
    const double TimeSlack = 1e-6;

    Ease ease;
    int loops;
    LoopType loopType;
    double delayLeft;
    double position;
    int completedLoops;
    bool started;
    Action? onUpdate;
    Action? onComplete;

    private protected Tween(object? target, float duration) => Begin(target, duration);

    /// <summary>What the tween changes, as <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> find it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private set; }

    /// <summary>Set by <see cref="SetRecyclable"/>: once over, the engine may hand this object out again.</summary>
    internal bool Recyclable { get; private set; }

    /// <summary>Starts this object afresh as a new tween (on creation, and when a recycled one is reused).</summary>
    private protected void Begin(object? target, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        Target = target;
        Duration = duration;
        ease = Ease.OutQuad;
        loops = 1;
        loopType = LoopType.Restart;
        delayLeft = 0;
        position = 0;
        completedLoops = 0;
        started = false;
        onUpdate = null;
        onComplete = null;
        IsActive = true;
        UsesUnscaledTime = false;
        Recyclable = false;
    }

    /// <summary>
    /// Lets the engine reuse this tween object for a later tween once this one has completed or
    /// been killed, so effects played over and over allocate nothing. Keep no reference to it.
    /// </summary>
    public Tween SetRecyclable()
    {
        Recyclable = true;
        return this;
    }

    /// <summary>Lets go of the target and callbacks while the object waits to be reused.</summary>
    internal void Forget()
    {
        Target = null;
        onUpdate = null;
        onComplete = null;
        ForgetTarget();
    }

    private protected virtual void ForgetTarget()
    {
    }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)(completedLoops * (double)Duration + position);

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; }

    internal bool UsesUnscaledTime { get; private set; }

    public Tween SetEase(Ease value)
    {
        if (!Enum.IsDefined(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown ease.");
        ease = value;
        return this;
    }

    /// <summary>Waits this many seconds before taking the start value and moving.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or more seconds.");
        if (started)
            throw new InvalidOperationException("The tween has already started; set its delay when making it.");
        delayLeft = seconds;
        return this;
    }

    /// <summary>Plays the tween this many times (−1: endlessly); completion comes after the last.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be 1 or more, or -1 for endless.");
        if (count == -1 && Duration == 0)
            throw new ArgumentException("An endless tween needs a duration above zero.", nameof(count));
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown loop type.");
        loops = count;
        loopType = type;
        return this;
    }

    /// <summary>True: advances with real time, so it plays while the game is paused (time scale 0).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>Sets the callback run after each update that moves the value (replacing any earlier one).</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate = action ?? throw new ArgumentNullException(nameof(action));
        return this;
    }

    /// <summary>Sets the callback run once, after the last loop ends (replacing any earlier one).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action ?? throw new ArgumentNullException(nameof(action));
        return this;
    }

    /// <summary>
    /// Stops the tween where it is, without completing; with complete, it jumps to its end value
    /// (the end of the current loop when endless) and completes. Nothing happens to one already over.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (!complete || TargetGone())
            return;
        if (!started)
        {
            started = true;
            TakeStart();
        }
        if (loops > 0)
            completedLoops = loops - 1;
        position = Duration;
        Render(1);
        Finish();
    }

    /// <summary>Stops the tween without a word (its target is gone, or it failed).</summary>
    internal void Drop() => IsActive = false;

    /// <summary>The target is a component or transform whose object has been destroyed.</summary>
    internal bool TargetGone() => Target switch
    {
        Component c => c.Destroyed,
        Transform t => t.GameObject.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };

    /// <summary>Moves the tween on by this frame's seconds.</summary>
    internal void Advance(float deltaTime)
    {
        double dt = deltaTime;
        if (!started)
        {
            delayLeft -= dt;
            if (delayLeft > TimeSlack)
                return;
            dt = Math.Max(0, -delayLeft);
            delayLeft = 0;
            started = true;
            TakeStart();
        }
        if (dt <= TimeSlack && Duration > 0)
            return;
        position += dt;
        if (Duration > 0 && position + TimeSlack < Duration)
        {
            Render((float)(position / Duration));
            onUpdate?.Invoke();
            return;
        }
        int ended = LoopsEnded();
        if (loops > 0 && completedLoops + ended >= loops)
        {
            IsActive = false;
            completedLoops = loops - 1;
            position = Duration;
            Render(1);
            Finish();
            return;
        }
        completedLoops += ended;
        position = Math.Max(0, position - ended * (double)Duration);
        Render(Duration > 0 ? (float)(position / Duration) : 1);
        onUpdate?.Invoke();
    }

    int LoopsEnded()
    {
        if (Duration == 0)
            return loops - completedLoops;
        return (int)Math.Min(int.MaxValue / 2, Math.Floor((position + TimeSlack) / Duration));
    }

    void Finish()
    {
        completedLoops++;
        position = 0;
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }

    /// <summary>Applies the value at time t (0..1) of the current loop.</summary>
    void Render(float t)
    {
        bool backwards = loopType == LoopType.Yoyo && completedLoops % 2 == 1;
        float progress = Easing.Evaluate(ease, backwards ? 1 - t : t);
        Apply(progress, loopType == LoopType.Incremental ? completedLoops : 0);
    }

    /// <summary>Takes the start value from the target.</summary>
    private protected abstract void TakeStart();

    /// <summary>Sets the value at eased progress (0 start, 1 end; beyond for overshooting eases), shifted by whole changes for incremental loops.</summary>
    private protected abstract void Apply(float progress, int increments);
}
