/*
 * Runs iterator routines in slices, each ending where the routine yields a wait. Start runs the
 * first slice at once; after that, Runtime.Tick calls ResumeFrame after the updates and
 * ResumeEndOfFrame after drawing, and both walk the shared active list. IsReady tests the wait
 * that SetWait stored on the sequence, and Advance runs the next slice. Stop marks a sequence done
 * and takes it off the list, whether it ended, threw or was cancelled.
 */
using System.Collections;

namespace SeaMerge.Engine;

/// <summary>Steps the timed sequences of all components.</summary>
internal sealed class Sequencer
{
    readonly Runtime runtime;
    readonly HoleList<Sequence> active = new();

    public Sequencer(Runtime runtime) => this.runtime = runtime;

    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++)
            {
                // Slots can be null and so can't be counted by the list's Count; the pattern
                // rejects null and finished entries alike.
                if (active[i] is { IsDone: false })
                    n++;
            }
            return n;
        }
    }

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"Sequence not started: '{owner.GameObject.Name}' is inactive or destroyed.");
            // Handed back already done, so a sequence that yields this one to wait for it isn't
            // held forever.
            sequence.IsDone = true;
            return sequence;
        }
        // Listed before its first slice runs, so that a routine which ends or is stopped during
        // that slice can be removed by Stop.
        active.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    public void Stop(Sequence sequence)
    {
        if (sequence.IsDone)
            return;
        sequence.IsDone = true;
        active.Remove(sequence);
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s is not null && s.Owner == owner)
                Stop(s);
        }
    }

    public void StopAllOn(GameObject go)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s is not null && s.Owner.GameObject == go)
                Stop(s);
        }
    }

    /// <summary>Resumes the sequences whose wait is over (all but end-of-frame waits).</summary>
    public void ResumeFrame() => Resume(endOfFrame: false);

    /// <summary>Resumes the sequences that wait for the end of the frame.</summary>
    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        active.BeginWalk();
        try
        {
            // The count is taken once, so slots added by routines during the walk don't lengthen
            // this pass.
            int count = active.Count;
            for (int i = 0; i < count; i++)
            {
                var s = active[i];
                if (s is null || s.IsDone || s.Running)
                    continue;
                if (IsReady(s, endOfFrame))
                    Advance(s);
            }
        }
        finally
        {
            active.EndWalk();
        }
    }

    bool IsReady(Sequence s, bool endOfFrame)
    {
        var clock = runtime.Clock;
        if (endOfFrame)
            return s.Kind == Sequence.WaitKind.EndOfFrame;
        // A wait set in frame 10 is not looked at before frame 11, so even a zero-second wait
        // costs one frame. End-of-frame waits have returned above and can resume in the frame that
        // set them.
        if (clock.FrameCount <= s.YieldFrame)
            return false;
        return s.Kind switch
        {
            Sequence.WaitKind.NextFrame => true,
            Sequence.WaitKind.GameSeconds => clock.Time + TimeEpsilon.Seconds >= s.ResumeAt,
            Sequence.WaitKind.RealSeconds => clock.UnscaledTime + TimeEpsilon.Seconds >= s.ResumeAt,
            Sequence.WaitKind.Condition => runtime.Guard(s.Owner, s.Condition!),
            Sequence.WaitKind.OtherSequence => s.Awaited!.IsDone,
            _ => false,
        };
    }

    /// <summary>Runs the sequence up to its next wait, or to its end.</summary>
    void Advance(Sequence s)
    {
        s.Running = true;
        try
        {
            // Loops because entering or leaving a nested routine takes no frame: when an inner
            // routine ends, the outer one moves on within the same call.
            while (!s.IsDone)
            {
                var routine = s.Stack.Peek();
                bool moved;
                runtime.CallMeter?.Begin(s.Owner, routine);
                try
                {
                    moved = routine.MoveNext();
                }
                catch (Exception e)
                {
                    // Stopped before reporting, because Report rethrows when the options don't
                    // catch exceptions, and the sequence must be off the list by then.
                    Stop(s);
                    runtime.Report(s.Owner, e);
                    return;
                }
                finally
                {
                    runtime.CallMeter?.End();
                }
                // The routine may have been stopped during its own MoveNext; whatever it yielded
                // is then ignored.
                if (s.IsDone)
                    return;
                if (!moved)
                {
                    s.Stack.Pop();
                    if (s.Stack.Count == 0)
                    {
                        Stop(s);
                        return;
                    }
                    continue;
                }
                if (routine.Current is IEnumerator nested)
                {
                    s.Stack.Push(nested);
                    continue;
                }
                SetWait(s, routine.Current);
                return;
            }
        }
        finally
        {
            s.Running = false;
        }
    }

    void SetWait(Sequence s, object? instruction)
    {
        var clock = runtime.Clock;
        // Waits are stored as absolute times: 0.5 game seconds asked for at time 2.0 gives
        // ResumeAt 2.5, and the first later frame to reach that time resumes it.
        s.YieldFrame = clock.FrameCount;
        s.Condition = null;
        s.Awaited = null;
        switch (instruction)
        {
            case WaitSeconds { Unscaled: false } w:
                s.Kind = Sequence.WaitKind.GameSeconds;
                s.ResumeAt = clock.CurrentTime + w.Duration;
                break;
            // Only unscaled waits get here, as the case above takes the scaled ones; the order of
            // the two matters.
            case WaitSeconds w:
                s.Kind = Sequence.WaitKind.RealSeconds;
                s.ResumeAt = clock.UnscaledTime + w.Duration;
                break;
            case WaitEndOfFrame:
                s.Kind = Sequence.WaitKind.EndOfFrame;
                break;
            case WaitUntil u:
                s.Kind = Sequence.WaitKind.Condition;
                s.Condition = u.Condition;
                break;
            case Sequence other:
                s.Kind = Sequence.WaitKind.OtherSequence;
                s.Awaited = other;
                break;
            default:
                s.Kind = Sequence.WaitKind.NextFrame;
                if (instruction is not null)
                    WarnUnknownYield(s, instruction);
                break;
        }
    }

    /// <summary>A yielded value that is no wait (a number of seconds, say) waits a frame; said once per sequence so the mistake is seen.</summary>
    static void WarnUnknownYield(Sequence s, object instruction)
    {
        if (s.WarnedUnknownYield)
            return;
        s.WarnedUnknownYield = true;
        Log.Warn($"A sequence of '{s.Owner.GameObject.Name}' yielded a {instruction.GetType().Name}, which is no wait: it resumes in the next frame.");
    }
}
