/*
 * Drives a headless runtime by hand through a fake window and checks what stands still while that
 * window is out of focus or minimised. The constructor builds one scene holding a Clockwork, which
 * counts fixed steps, delayed calls, sequence seconds and pause notices, plus two objects for
 * tweens to move. Each test sets the window's flags, advances time with Seconds and compares the
 * counters with the clock.
 */
using System.Collections;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>Game time in a window that loses its focus or is minimised, and in one that never had focus.</summary>
public sealed class WindowPauseTests : IDisposable
{
    /// <summary>
    /// Equal to the clock's fixed step, so one tick gives one FixedUpdate and 50 ticks make a
    /// second.
    /// </summary>
    const float Frame = 0.02f;

    readonly TempFolder folder = new();
    readonly FakeWindowFocus window = new();
    readonly Runtime runtime;
    readonly Clockwork clockwork;
    readonly Transform scaled;
    readonly Transform unscaled;

    public WindowPauseTests()
    {
        runtime = new Runtime(new RuntimeOptions
        {
            Seed = 1,
            DataFolder = folder.Path,
            CatchComponentExceptions = false,
            LogToConsole = false,
            LogToFile = false,
        }, new PausingBackend(window));
        runtime.Scenes.Register("S", () => new GameObject("clockwork").AddComponent<Clockwork>());
        // The scene has to be loaded before the lookup below, which expects exactly one Clockwork.
        runtime.Scenes.LoadSceneNow("S");
        clockwork = runtime.Scenes.FindAll<Clockwork>().Single();
        scaled = new GameObject("scaled").Transform;
        unscaled = new GameObject("unscaled").Transform;
    }

    public void Dispose()
    {
        // The runtime goes first, as the folder is its data folder.
        runtime.Dispose();
        folder.Dispose();
    }

    sealed class Clockwork : Component
    {
        public int FixedSteps;
        public int Ticks;
        public int SequenceSeconds;
        public readonly List<bool> Pauses = new();

        protected internal override void Start() => StartSequence(CountSeconds());

        protected internal override void FixedUpdate() => FixedSteps++;

        protected internal override void OnApplicationPause(bool paused) => Pauses.Add(paused);

        /// <summary>
        /// Found by its name through Invoke("Tick", 1), so renaming it breaks the test at run time,
        /// not at compile time.
        /// </summary>
        void Tick() => Ticks++;

        IEnumerator CountSeconds()
        {
            while (true)
            {
                yield return Wait.Seconds(1);
                SequenceSeconds++;
            }
        }
    }

    void Seconds(float seconds)
    {
        // Rounding keeps a quotient such as 74.99999 from losing a frame: 1.5 s is 75 ticks.
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
            runtime.Tick(Frame);
    }

    (double Game, int Steps, int Ticks, int SequenceSeconds, float Scaled) GameState() =>
        (Math.Round(runtime.Clock.Time, 4), clockwork.FixedSteps, clockwork.Ticks, clockwork.SequenceSeconds, scaled.LocalPosition.X);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingFocusOrBeingMinimisedHoldsGameTimeUntilTheWindowIsBack(bool minimise)
    {
        window.IsFocused = true;
        Seconds(1.5f);
        // Scheduled at 1.5 s of game time, so it is due at 2.5 s, the very end of the test.
        clockwork.Invoke("Tick", 1);
        Tweens.LocalMoveX(scaled, 10, 2).SetEase(Ease.Linear);
        Tweens.LocalMoveX(unscaled, 10, 2).SetEase(Ease.Linear).SetUpdate(unscaledTime: true);
        var before = GameState();
        double unscaledBefore = runtime.Clock.UnscaledTime;

        if (minimise)
            window.IsMinimised = true;
        else
            window.IsFocused = false;
        Seconds(3);
        Assert.Equal(before, GameState());
        Assert.Equal([true], clockwork.Pauses);
        Assert.Equal(unscaledBefore + 3, runtime.Clock.UnscaledTime, 3);
        // Three seconds outlast the two-second tween, which runs on unscaled time and so finishes
        // during the pause.
        Assert.Equal(10f, unscaled.LocalPosition.X);

        window.IsMinimised = false;
        window.IsFocused = true;
        // Game time goes from 1.5 s to 2.5 s: the delayed call comes due, the sequence passes its
        // second second, and the scaled tween is halfway, at 5 of 10.
        Seconds(1);
        Assert.Equal([true, false], clockwork.Pauses);
        Assert.Equal(before.Game + 1, runtime.Clock.Time, 3);
        Assert.Equal(before.Steps + 50, clockwork.FixedSteps);
        Assert.Equal(1, clockwork.Ticks);
        Assert.Equal(2, clockwork.SequenceSeconds);
        Assert.Equal(5f, scaled.LocalPosition.X, 3);
    }

    [Fact]
    public void AWindowThatNeverHadFocusKeepsPlaying()
    {
        // The window's flags are left untouched here. 2.1 s is 105 ticks, and no pause notice
        // arrives.
        Seconds(2.1f);
        Assert.Equal(2.1, runtime.Clock.Time, 3);
        Assert.Equal(105, clockwork.FixedSteps);
        Assert.Equal(2, clockwork.SequenceSeconds);
        Assert.Empty(clockwork.Pauses);
    }
}
