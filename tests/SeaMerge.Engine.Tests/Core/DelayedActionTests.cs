/*
 * Checks delayed calls made with Invoke, by method name or with an action, on a component in a
 * headless host. The constructor boots a scene with one Counter, whose Runs list records what ran
 * and at which game time. Tests schedule calls, advance the host and read that list.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Core;

public sealed class DelayedActionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Counter counter;

    public DelayedActionTests()
    {
        host.Register("S", () => new GameObject("c").AddComponent<Counter>());
        host.Boot("S");
        counter = host.Find<Counter>()!;
    }

    public void Dispose() => host.Dispose();

    sealed class Counter : Component
    {
        public readonly List<(string Name, float At)> Runs = new();
        /// <summary>
        /// Reached only by name, through Invoke, so the string and the method name must stay equal.
        /// </summary>
        void Tick() => Runs.Add(("Tick", Time.GameTime));
        void Other() => Runs.Add(("Other", Time.GameTime));
    }

    [Fact]
    public void NamedMethodRunsOnceItsDelayHasPassed()
    {
        counter.Invoke("Tick", 0.5f);
        // Stops one frame short of the delay; the next frame brings game time to 0.5.
        host.Seconds(0.48f);
        Assert.Empty(counter.Runs);
        host.Frames(1);
        Assert.Single(counter.Runs);
        Assert.Equal(0.5f, counter.Runs[0].At, 3);
    }

    [Fact]
    public void SchedulingANameAgainAddsAnotherAndCancelRemovesEveryOneOfThatName()
    {
        counter.Invoke("Tick", 0.2f);
        counter.Invoke("Tick", 0.4f);
        counter.Invoke("Other", 0.3f);
        Assert.True(counter.IsInvoking("Tick"));
        host.Seconds(0.2f);
        Assert.Single(counter.Runs);
        // The call due at 0.2 has run, so this removes the one due at 0.4. "Other", due at 0.3, is
        // left alone.
        counter.CancelInvoke("Tick");
        Assert.False(counter.IsInvoking("Tick"));
        host.Seconds(1);
        Assert.Equal(["Tick", "Other"], counter.Runs.Select(r => r.Name));
    }

    [Fact]
    public void PendingActionsSurviveDeactivationButNotDestruction()
    {
        counter.Invoke("Tick", 0.1f);
        counter.GameObject.SetActive(false);
        host.Seconds(0.2f);
        Assert.Single(counter.Runs);
        // An inactive object still accepts new calls; only the destruction that follows drops this
        // one.
        counter.Invoke("Tick", 0.1f);
        GameObject.Destroy(counter.GameObject);
        host.Seconds(0.5f);
        Assert.Single(counter.Runs);
    }

    [Fact]
    public void ActionsDueTogetherRunInDueOrderAndACancelByAnEarlierOneHolds()
    {
        // "first" and "second" come due in the same frame, so the cancel has to work on a call
        // already due. "zero" is scheduled last but due earliest, so it runs first.
        counter.Invoke("first", 0.1f, () =>
        {
            counter.Runs.Add(("first", Time.GameTime));
            counter.CancelInvoke("second");
        });
        counter.Invoke("second", 0.1f, () => counter.Runs.Add(("second", Time.GameTime)));
        counter.Invoke("zero", 0.05f, () => counter.Runs.Add(("zero", Time.GameTime)));
        host.Seconds(0.2f);
        Assert.Equal(["zero", "first"], counter.Runs.Select(r => r.Name));
    }

    [Fact]
    public void ARescheduleWithNoDelayWaitsForTheNextFrame()
    {
        int runs = 0;
        void Again()
        {
            runs++;
            // Run at once, this would repeat without end inside one frame. Three frames must give
            // three runs.
            counter.Invoke("again", 0, Again);
        }
        counter.Invoke("again", 0, Again);
        host.Frames(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void AMissingMethodNameFailsLoudly()
    {
        // Thrown when the call is scheduled, not a second later when it would be due.
        Assert.Throws<MissingMethodException>(() => counter.Invoke("NoSuchMethod", 1));
    }
}
