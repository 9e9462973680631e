namespace SeaMerge.Engine;

/// <summary>Everything a game clock carries from frame to frame, so a run can go on from a moment of another.</summary>
public sealed record ClockState(
    double Time,
    double UnscaledTime,
    double FixedTime,
    double Accumulator,
    int FrameCount,
    float TimeScale,
    float FixedDeltaTime,
    float MaximumDeltaTime,
    IReadOnlyList<string> Holds);
