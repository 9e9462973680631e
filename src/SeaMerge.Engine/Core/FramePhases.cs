using System.Diagnostics;

namespace SeaMerge.Engine;

/// <summary>The parts of a frame, in the order a frame runs them (drawing interleaves its preparing and drawing).</summary>
internal enum FramePhase
{
    /// <summary>The backend's input, window and pause polling, and the recording's note of the frame.</summary>
    Input,
    /// <summary>The fixed steps: FixedUpdate, the physics step and its callbacks.</summary>
    FixedSteps,
    /// <summary>Start, Update, delayed actions, sequences, tweens and LateUpdate.</summary>
    Update,
    /// <summary>What to draw: the queues collected and sorted, canvases laid out, pictures and texts made.</summary>
    Prepare,
    /// <summary>The draw calls of the frame's picture handed to the renderer.</summary>
    Draw,
    /// <summary>The picture put in the window and shown (the renderer finishes its work here).</summary>
    Present,
    /// <summary>Audio, the sprites made ahead of their use, the end-of-frame sequences, destroys and scene changes.</summary>
    EndOfFrame,
}

/// <summary>
/// Where a runtime's frames spend their time, phase by phase, when the runtime is given one
/// (benchmarks do): each mark adds the time since the last mark to a phase.
/// </summary>
internal sealed class FramePhases
{
    public static readonly int Count = Enum.GetValues<FramePhase>().Length;

    readonly long[] ticks = new long[Count];
    long last;

    /// <summary>Starts a frame: its phases count from zero.</summary>
    public void BeginFrame()
    {
        Array.Clear(ticks);
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>The time since the last mark went to this phase.</summary>
    public void Mark(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - last;
        last = now;
    }

    /// <summary>Milliseconds the frame so far spent in a phase.</summary>
    public double Milliseconds(FramePhase phase) => ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;
}
