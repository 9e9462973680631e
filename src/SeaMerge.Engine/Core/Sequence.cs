using System.Collections;

namespace SeaMerge.Engine;

/// <summary>A running timed sequence, as returned by <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The game time at which it resumes, while it waits for game seconds; otherwise null.</summary>
    public double? ResumesAtGameTime => !IsDone && Kind == WaitKind.GameSeconds ? ResumeAt : null;

    internal WaitKind Kind;
    internal double ResumeAt;
    internal int YieldFrame;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;
    internal bool Running;
    internal bool WarnedUnknownYield;

    internal enum WaitKind
    {
        NextFrame,
        GameSeconds,
        RealSeconds,
        EndOfFrame,
        Condition,
        OtherSequence,
    }
}
