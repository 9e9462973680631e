/*
 * Pins down when a sequence, an iterator run by a component, moves on as the host runs frames. The
 * constructor boots a scene holding one Runner; the tests start its iterators, advance time with
 * Seconds or Frames, and read the Steps list the iterators append to. Many entries carry a frame
 * number or game time, so timing is checked along with order. The expected values rest on frames
 * of 0.02 s: a wait of 0.1 s ends on frame 5.
 */
using System.Collections;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Core;

public sealed class SequenceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Runner runner;

    public SequenceTests()
    {
        host.Register("S", () => new GameObject("r").AddComponent<Runner>());
        host.Boot("S");
        runner = host.Find<Runner>()!;
    }

    public void Dispose() => host.Dispose();

    sealed class Runner : Component
    {
        public readonly List<string> Steps = new();

        public IEnumerator Waits()
        {
            Steps.Add("start@" + Time.FrameCount);
            yield return Wait.Seconds(0.1f);
            Steps.Add($"seconds@{Time.GameTime:0.00}");
            yield return null;
            Steps.Add("frame@" + Time.FrameCount);
            // Yielding an iterator runs it nested: Inner starts in the same frame, and this method
            // goes on only once Inner has finished.
            yield return Inner();
            Steps.Add("after-inner");
            yield return Wait.EndOfFrame;
            Steps.Add("end-of-frame");
        }

        IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return Wait.Seconds(0.04f);
            Steps.Add($"inner-done@{Time.GameTime:0.00}");
        }

        /// <summary>Yields a number each frame, as if it were a wait in seconds.</summary>
        public IEnumerator YieldsNumbers()
        {
            for (int i = 0; i < 3; i++)
            {
                Steps.Add("number@" + Time.FrameCount);
                yield return 0.5f;
            }
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    [Fact]
    public void RunsAtOnceToItsFirstWaitThenResumesAfterEach()
    {
        var s = runner.StartSequence(runner.Waits());
        Assert.Equal(["start@0"], runner.Steps);
        host.Seconds(0.1f);
        Assert.Equal("seconds@0.10", runner.Steps[1]);
        // Frame 6 is at 0.12 s, where Inner begins its 0.04 s wait. Two more frames reach 0.16 s,
        // and the last three steps all land by the end of that frame.
        host.Frames(1);
        Assert.Equal("frame@6", runner.Steps[2]);
        Assert.Equal("inner", runner.Steps[3]);
        host.Seconds(0.04f);
        Assert.Equal(["inner-done@0.16", "after-inner", "end-of-frame"], runner.Steps.Skip(4));
        Assert.True(s.IsDone);
    }

    [Fact]
    public void EndsWithItsObjectAndCanBeStopped()
    {
        var s = runner.StartSequence(runner.Forever());
        host.Seconds(0.3f);
        int before = runner.Steps.Count;
        // Deactivating ends the sequence for good: switching the object on again must not resume
        // it, so the count stays put.
        runner.GameObject.SetActive(false);
        Assert.True(s.IsDone);
        runner.GameObject.SetActive(true);
        host.Seconds(0.5f);
        Assert.Equal(before, runner.Steps.Count);

        // Forever adds its first tick inside StartSequence, before it can be stopped, hence
        // exactly one more step.
        var again = runner.StartSequence(runner.Forever());
        runner.StopSequence(again);
        host.Seconds(0.5f);
        Assert.Equal(before + 1, runner.Steps.Count);
    }

    [Fact]
    public void DoesNotStartOnAnInactiveObject()
    {
        runner.GameObject.SetActive(false);
        var s = runner.StartSequence(runner.Forever());
        Assert.True(s.IsDone);
        Assert.Empty(runner.Steps);
    }

    [Fact]
    public void AValueItDoesNotUnderstandIsLoggedOncePerSequenceAndWaitsAFrame()
    {
        runner.StartSequence(runner.YieldsNumbers());
        runner.StartSequence(runner.YieldsNumbers());
        // Each sequence yields three numbers, six in all, yet only two log lines are expected.
        // Taken as seconds, 0.5 would hold a sequence for 25 frames; here it resumes on the next
        // one.
        host.Frames(3);
        Assert.Equal(["number@0", "number@0", "number@1", "number@1", "number@2", "number@2"], runner.Steps);
        Assert.Equal(2, host.LogCount("yielded a Single"));
    }
}
