using System.Globalization;
using System.Text;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Where measured frames spent their time: each frame's phases as the runtime marks them, the
/// physics library's share of the fixed steps, and the collector's pauses; summed up over all
/// frames and over the slowest hundredth of them.
/// </summary>
internal sealed class PhaseProfile
{
    static readonly int Phases = FramePhases.Count;

    readonly List<(double Total, double[] Parts)> frames = new();
    readonly FramePhases phases = new();
    readonly WorldStepMeter meter = new();
    TimeSpan pausedBefore;
    long physicsBefore;
    int collectionsBefore;
    int collections;

    /// <summary>Starts marking the runtime's frames.</summary>
    public void Attach(Runtime runtime)
    {
        runtime.Phases = phases;
        runtime.Physics.Meter = meter;
        collectionsBefore = GC.CollectionCount(0);
    }

    /// <summary>Before a frame: the counters it will be measured from.</summary>
    public void BeginFrame()
    {
        pausedBefore = GC.GetTotalPauseDuration();
        physicsBefore = meter.Ticks;
    }

    /// <summary>After a frame that counts.</summary>
    public void Keep(double totalMs)
    {
        var parts = new double[Phases + 2];
        for (int i = 0; i < Phases; i++)
            parts[i] = phases.Milliseconds((FramePhase)i);
        parts[Phases] = (meter.Ticks - physicsBefore) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        parts[Phases + 1] = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
        frames.Add((totalMs, parts));
    }

    /// <summary>Stops marking; the collections are counted over every frame marked (counted or not).</summary>
    public void Detach(Runtime runtime)
    {
        runtime.Phases = null;
        runtime.Physics.Meter = null;
        collections += GC.CollectionCount(0) - collectionsBefore;
    }

    /// <summary>Each phase's mean over all frames and over the slowest hundredth, in milliseconds.</summary>
    public override string ToString()
    {
        var slowest = FrameTimes.SlowestHundredth(frames, f => f.Total);
        var text = new StringBuilder("mean (slowest 1%) ms: ");
        string Part(int i) => string.Create(CultureInfo.InvariantCulture, $"{frames.Average(f => f.Parts[i]):0.00} ({slowest.Average(f => f.Parts[i]):0.00})");
        for (int i = 0; i < Phases; i++)
        {
            text.Append(i > 0 ? ", " : "").Append(Name((FramePhase)i)).Append(' ').Append(Part(i));
            if ((FramePhase)i == FramePhase.FixedSteps)
                text.Append(" of which Aether's step ").Append(Part(Phases));
        }
        text.Append("; GC pauses ").Append(Part(Phases + 1));
        text.Append(CultureInfo.InvariantCulture, $"; {collections} gen-0 collections");
        return text.ToString();
    }

    static string Name(FramePhase phase) => phase switch
    {
        FramePhase.Input => "input",
        FramePhase.FixedSteps => "fixed steps",
        FramePhase.Update => "update",
        FramePhase.Prepare => "prepare",
        FramePhase.Draw => "draw calls",
        FramePhase.Present => "present",
        _ => "end of frame",
    };
}
