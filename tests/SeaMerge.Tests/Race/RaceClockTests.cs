using SeaMerge.Engine;
using SeaMerge.Tests.Progress;

namespace SeaMerge.Tests.Race;

/// <summary>The race clock across launches: time away deducted, a race out of time ended, the clock kept on every tick.</summary>
public sealed class RaceClockTests : IDisposable
{
    readonly DataFolder folder = new();

    public RaceClockTests() => RaceStore.FixClock();

    public void Dispose()
    {
        LocalClock.Provider = TimeProvider.System;
        folder.Dispose();
    }

    SessionHost Launch(Action? beforeBoot = null)
    {
        var app = new SessionHost(folder.Path);
        beforeBoot?.Invoke();
        return app.Boot();
    }

    // The shipped race: the clock starts at 30 and the race ends at 30 - 414 = -384.
    [Theory]
    [InlineData(20, 10, 9)]        // early on: the first tick follows the deduction at once
    [InlineData(-100, 60, -161)]   // saved after two minutes: below 0, yet far from the limit
    [InlineData(-300, 83, -384)]   // one second left at the launch
    public void TimeAwayIsDeductedAtLaunchAndTheRaceRunsOn(int clock, int away, int expected)
    {
        using var app = Launch(() => RaceStore.Running(clock, away));
        Assert.True(app.Session.RaceClockRunning);
        Assert.Equal(expected, app.Session.timeStop);
        Assert.False(UserData.GetDataRackingRace().raceCompleteed);
        Assert.True(app.Host.LogContains($"quit for {away} seconds"));
    }

    [Theory]
    [InlineData(-300, 84)]
    [InlineData(20, 5000)]
    public void ARaceLeftLongerThanItsTimeIsCompletedAtLaunchWithoutACountdown(int clock, int away)
    {
        using var app = Launch(() => RaceStore.Running(clock, away));
        Assert.False(app.Session.RaceClockRunning);
        Assert.True(UserData.GetDataRackingRace().raceCompleteed);
        Assert.False(UserData.GetDataRackingRace().over_the_progress);
    }

    [Fact]
    public void AnUnreadableMomentDeductsNothingWithOneWarningAndIsCleared()
    {
        using var app = Launch(() =>
        {
            RaceStore.Running(-100, 0);
            UserData.dateQuit = "14.03.2026 kurz nach zwölf";
        });
        Assert.Equal(-101, app.Session.timeStop);
        Assert.DoesNotContain("kurz", UserData.dateQuit, StringComparison.Ordinal);
        Assert.Single(app.Host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(60.4, 60)]   // the moment of the last tick is read back too
    public void TheClockIsWrittenOnEveryTickSoAKilledGameResumesWithAtMostOneTickLost(double relaunchAfter, int away)
    {
        int atKill;
        using (var app = Launch(() => RaceStore.Running(-100, 0)))
        {
            app.Host.Seconds(12.5f);
            atKill = app.Session.timeStop;
            Assert.Equal(atKill, UserData.secondsQuitSpin);
            // Killed: no pause and no quit runs.
        }
        RaceStore.FixClock(TimeSpan.FromSeconds(relaunchAfter));
        using var again = Launch();
        // The first tick after the launch takes one second more, as the kill took it.
        Assert.InRange(again.Session.timeStop, atKill - 2 - away, atKill - 1 - away);
    }

    [Fact]
    public void APauseSavesTheClockAndRegainingFocusWritesNothing()
    {
        using var app = Launch(() => RaceStore.Running(0, 0));
        app.Host.Seconds(3.5f);
        app.Host.Runtime.NotifyPause(true);
        Assert.Equal(app.Session.timeStop, UserData.secondsQuitSpin);
        Assert.NotEqual("", UserData.dateQuit);
        UserData.secondsQuitSpin = 7;
        app.Host.Runtime.NotifyPause(false);
        Assert.Equal(7, UserData.secondsQuitSpin);
    }

    [Fact]
    public void APauseAndResumeWithoutARestartDeductsNothing()
    {
        using var app = Launch(() => RaceStore.Running(0, 0));
        app.Host.Seconds(3.5f);
        int before = app.Session.timeStop;
        app.Host.Runtime.NotifyPause(true);
        RaceStore.FixClock(TimeSpan.FromMinutes(5));
        app.Host.Runtime.NotifyPause(false);
        app.Host.Seconds(0.2f);
        Assert.Equal(before, app.Session.timeStop);
    }
}
