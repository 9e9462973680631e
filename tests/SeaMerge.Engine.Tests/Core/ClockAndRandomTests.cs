/*
 * Checks the game clock and the seeded random source directly, with no runtime around them. The
 * clock is fed frame lengths through BeginFrame and then asked for fixed steps and times.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Core;

public sealed class ClockAndRandomTests
{
    [Fact]
    public void FixedStepsFollowAccumulatedTimeAndASlowFrameIsCapped()
    {
        var clock = new GameClock();
        // Takes steps until the clock has no more, as a game loop would, and returns how many this
        // frame gave.
        int Steps(float frame)
        {
            clock.BeginFrame(frame);
            int n = 0;
            while (clock.TryTakeFixedStep())
                n++;
            return n;
        }
        Assert.Equal(0, Steps(0.01f));
        // Two frames of 0.01 s add up to one step of 0.02 s.
        Assert.Equal(1, Steps(0.01f));
        // Three seconds would be 150 steps, but the cap allows 5. The next call also shows that no
        // backlog remains.
        Assert.Equal(5, Steps(3f));
        clock.TimeScale = 0;
        Assert.Equal(0, Steps(1f));
        // 0.01 + 0.01 + 3 + 1: neither the cap nor the zero scale touches unscaled time.
        Assert.Equal(4.02f, (float)clock.UnscaledTime, 3);
    }

    [Fact]
    public void TimeScaleSlowsGameTimeOnly()
    {
        var clock = new GameClock { TimeScale = 0.5f };
        clock.BeginFrame(0.04f);
        Assert.Equal(0.02, clock.Time, 6);
        Assert.Equal(0.04, clock.UnscaledTime, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = -1);
    }

    [Fact]
    public void GameTimeStandsStillWhileAnyReasonHoldsItAndUnscaledTimeRunsOn()
    {
        var clock = new GameClock();
        clock.Hold("window");
        clock.Hold("menu");
        // Holding twice for one reason counts once, as the single release of "menu" below ends it.
        clock.Hold("menu");
        clock.BeginFrame(0.04f);
        clock.Release("window");
        clock.BeginFrame(0.04f);
        Assert.Equal((0.0, 0f, false), (clock.Time, clock.DeltaTime, clock.TryTakeFixedStep()));
        Assert.Equal((true, false, true), (clock.IsHeld, clock.IsHeldBy("window"), clock.IsHeldBy("menu")));
        Assert.Equal(0.08, clock.UnscaledTime, 6);
        clock.Release("menu");
        clock.BeginFrame(0.04f);
        Assert.Equal((0.04, false), (Math.Round(clock.Time, 6), clock.IsHeld));
        Assert.Throws<ArgumentException>(() => clock.Hold(" "));
    }

    [Fact]
    public void ASeedGivesTheSameSequenceAndRangesKeepTheirBounds()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        // Both sources must make the same calls in the same order to stay in step.
        for (int i = 0; i < 1000; i++)
        {
            int x = a.Range(3, 6);
            Assert.Equal(x, b.Range(3, 6));
            // The upper bound is exclusive for integers: Range(3, 6) gives 3, 4 or 5.
            Assert.InRange(x, 3, 5);
            float f = a.Range(0.1f, 1f);
            Assert.Equal(f, b.Range(0.1f, 1f));
            Assert.InRange(f, 0.1f, 1f);
        }
        Assert.Equal(7, a.Range(7, 7));
        Assert.NotEqual(new RandomSource(1).NextUInt(), new RandomSource(2).NextUInt());
    }
}
