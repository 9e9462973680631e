/*
 * Checks the seams through which a run can be recorded, replayed and resumed. Tape plays both
 * sides: as a recorder it writes down what the runtime reports, as a source it hands the runtime a
 * step, a pause and an input for each frame. The other tests cover what resuming relies on:
 * restoring a clock from a captured moment, holding back scene loads and asking how long a pending
 * action still has to wait.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Core;

/// <summary>What a run takes from outside, heard by a recorder and fed back by a source, and a clock taken up from a moment.</summary>
public sealed class FrameRecordingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public FrameRecordingTests()
    {
        host.Register("Empty", () => { });
        host.Register("Other", () => { });
        host.Boot("Empty");
    }

    public void Dispose() => host.Dispose();

    sealed class Tape : IFrameRecorder, IFrameSource
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// One entry is used up per frame, so a test must queue as many as it runs; Dequeue throws
        /// on an empty queue. A null Pause leaves the pause state alone, and a null Input pushes
        /// nothing.
        /// </summary>
        public readonly Queue<(float Delta, bool? Pause, InputHappening? Input)> ToFeed = new();

        public void FrameBegun(float realDeltaSeconds, ScreenInfo screen) => Heard.Add($"frame {realDeltaSeconds} {screen.Width}x{screen.Height}");
        public void InputTaken(InputHappening happening) => Heard.Add($"input {happening.Type} {happening.PointerKind} {happening.Key}");
        public void PauseChanged(bool paused) => Heard.Add($"pause {paused}");
        public void FixedStepped() => Heard.Add("step");

        public float TakeFrame(Runtime runtime)
        {
            // Pause and input are applied before the step is returned, so they already count for
            // the frame being taken.
            var (delta, pause, input) = ToFeed.Dequeue();
            if (pause is { } p)
                runtime.PlayPause(p);
            if (input is { } i)
                runtime.Input.Push(i);
            return delta;
        }
    }

    [Fact]
    public void ARecorderHearsEachFramesStepInputPausesAndFixedStepsInTheirOrder()
    {
        var tape = new Tape();
        host.Runtime.Recorder = tape;
        // Input pushed between frames is heard only after the next frame has begun, whereas a
        // pause is heard at once, ahead of that frame.
        host.Runtime.Input.PushKeyDown(Key.Space);
        host.Runtime.Input.PushPointerDown(new Vector2(3, 4));
        host.Frames(1);
        host.Runtime.NotifyPause(true);
        host.Runtime.NotifyPause(false);
        host.Frames(1);
        host.Runtime.Recorder = null;
        // With the recorder taken off, this frame must leave no trace in the list below.
        host.Frames(1);
        Assert.Equal(
        [
            "frame 0.02 540x960", "input KeyDown Down Space", "input Pointer Down Left", "step",
            "pause True", "pause False", "frame 0.02 540x960", "step",
        ], tape.Heard);
    }

    [Fact]
    public void WhileASourceFeedsTheFramesTheBackendsPausesAndInputAreIgnored()
    {
        var tape = new Tape();
        tape.ToFeed.Enqueue((0.05f, null, InputHappening.KeyChange(Key.Enter, down: true)));
        tape.ToFeed.Enqueue((0.04f, true, null));
        tape.ToFeed.Enqueue((0.04f, false, null));
        // From here on the source decides: the Space key and the pause sent next from the
        // backend's side must have no effect, or the clock would not reach start + 0.05.
        host.Runtime.FrameSource = tape;
        double start = host.Runtime.Clock.Time;
        host.Runtime.Input.PushKeyDown(Key.Space);
        host.Runtime.NotifyPause(true);
        host.Frames(1);
        Assert.True(host.Runtime.Input.GetKeyDown(Key.Enter));
        Assert.False(host.Runtime.Input.GetKey(Key.Space));
        Assert.Equal(start + 0.05, host.Runtime.Clock.Time, 6);
        // The fed pause holds game time for its frame, the fed resume lets it run.
        host.Frames(1);
        Assert.Equal(start + 0.05, host.Runtime.Clock.Time, 6);
        host.Frames(1);
        // Only the first and third steps count: 0.05 + 0.04 = 0.09, the paused 0.04 being left
        // out.
        Assert.Equal(start + 0.09, host.Runtime.Clock.Time, 6);
    }

    [Fact]
    public void AClockTakenUpFromACapturedMomentGoesOnAsTheFirstDoes()
    {
        var clock = host.Runtime.Clock;
        clock.TimeScale = 1.5f;
        host.Frames(7);
        // Captured while held and at a changed time scale, so the copy has to take over both.
        clock.Hold("menu");
        var moment = clock.Capture();
        var copy = new GameClock();
        copy.Restore(moment);
        // Holds is replaced by the first moment's own, so this compares the other members; the
        // hold itself is checked by name below.
        Assert.Equal(moment, copy.Capture() with { Holds = moment.Holds });
        Assert.True(copy.IsHeldBy("menu"));
        clock.Release("menu");
        copy.Release("menu");
        int stepsHere = 0, stepsThere = 0;
        foreach (float delta in new[] { 0.013f, 0.021f, 0.017f, 0.05f })
        {
            clock.BeginFrame(delta);
            copy.BeginFrame(delta);
            // Both clocks are drained of their fixed steps before comparing, as FixedTime is
            // compared along with Time. The equality is exact, with no tolerance, so even a small
            // remainder lost in the capture could show.
            while (clock.TryTakeFixedStep())
                stepsHere++;
            while (copy.TryTakeFixedStep())
                stepsThere++;
            Assert.Equal(clock.Time, copy.Time);
            Assert.Equal(clock.FixedTime, copy.FixedTime);
        }
        Assert.Equal(stepsHere, stepsThere);
        Assert.Equal(clock.FrameCount, copy.FrameCount);
    }

    [Fact]
    public void HeldLoadsWaitUntilLetGo()
    {
        host.Runtime.Scenes.HoldsLoads = true;
        host.Runtime.Scenes.LoadScene("Other");
        // The load stays pending through these frames rather than being dropped: one frame after
        // the hold ends it goes through without being asked for again.
        host.Frames(3);
        Assert.Equal("Empty", host.Runtime.Scenes.ActiveSceneName);
        host.Runtime.Scenes.HoldsLoads = false;
        host.Frames(1);
        Assert.Equal("Other", host.Runtime.Scenes.ActiveSceneName);
    }

    sealed class Waiter : Component
    {
        protected internal override void Start() => Invoke("later", 2.5f, () => { });
    }

    [Fact]
    public void APendingActionTellsHowLongUntilItFallsDue()
    {
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // Start runs in this frame and sets the 2.5 s going, so one second later 1.5 s remain.
        host.Frames(1);
        host.Seconds(1);
        Assert.Equal(1.5, waiter.InvokeDueIn("later")!.Value, 3);
        Assert.Null(waiter.InvokeDueIn("never"));
        host.Seconds(2);
        // Three seconds have passed, more than the 2.5 s asked for, so the action is no longer
        // pending and its name gives null, just as an unknown one does.
        Assert.Null(waiter.InvokeDueIn("later"));
    }
}
