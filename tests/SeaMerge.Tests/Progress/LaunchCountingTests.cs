/*
 * Checks how launches are counted and dated over several app runs that share one DataFolder.
 * Launch sets the clock, opens a SessionHost on the folder, writes quest state and boots;
 * disposing the host ends that run. Stored then opens a plain HeadlessHost on the same folder and
 * runs the read while it is open, without counting another launch.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

public sealed class LaunchCountingTests : IDisposable
{
    static readonly DateTimeOffset March14Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    readonly DataFolder folder = new();

    public void Dispose()
    {
        // The provider is static, so a fixed clock left in place would go on dating whatever runs
        // later in the same process.
        LocalClock.Provider = TimeProvider.System;
        folder.Dispose();
    }

    /// <summary>One run of the app at that moment; before it, the day's quest state is made non-blank.</summary>
    void Launch(DateTimeOffset utc, TimeSpan? zone = null)
    {
        // Set before the host is created, so the whole run sees the chosen moment.
        LocalClock.Provider = new FixedClock(utc, zone ?? TimeSpan.Zero);
        using var app = new SessionHost(folder.Path);
        // Written again on each run, because a reset by an earlier launch would otherwise leave
        // blank state, and the last launch's reset could not be told from none.
        UserData.winPvPDaily = 3;
        UserData.SetStatusCompleteDailyQuest(2, true);
        UserData.SetStatusClaimQuest(4, true);
        app.Boot();
    }

    /// <summary>Reads the store after the launches, without launching the app again.</summary>
    T Stored<T>(Func<T> read)
    {
        using var reader = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        return read();
    }

    static bool QuestsWereReset() =>
        UserData.winPvPDaily == 0 && !UserData.GetStatusCompleteDailyQuest(2) && !UserData.GetStatusClaimQuest(4);

    [Fact]
    public void TheFirstLaunchCountsTheInstallDayAsDayZeroAndKeepsTheQuests()
    {
        Launch(March14Noon);
        var (session, firstDay, oldDay, dayActive, reset) =
            Stored(() => (UserData.session, UserData.theFirstDay, UserData.oldDay, UserData.dayActive, QuestsWereReset()));
        Assert.Equal((1, false, "14-03-2026", 0, false), (session, firstDay, oldDay, dayActive, reset));
    }

    /// <summary>
    /// Offsets count from the first launch, not the previous one: [1, 5] moves from 14 to 15 and
    /// then to 19 March, two changes, so dayActive is 2. A jump of 40 days, or 3 days back, is one
    /// change and counts 1.
    /// </summary>
    public static TheoryData<int[], int, bool> LaterLaunches => new()
    {
        // days after the first launch, expected dayActive, whether the last launch reset the quests
        { [0], 0, false },
        { [1], 1, true },
        { [40], 1, true },
        { [-3], 1, true },
        { [1, 1], 1, false },
        { [1, 5], 2, true },
        { [0, 0, 0], 0, false },
    };

    [Theory]
    [MemberData(nameof(LaterLaunches))]
    public void OnlyAChangeOfTheCalendarDateCountsADayAndResetsTheQuests(int[] days, int dayActive, bool reset)
    {
        Launch(March14Noon);
        foreach (int day in days)
            Launch(March14Noon.AddDays(day).AddHours(day % 2 == 0 ? 3 : -5));
        var (session, counted, wasReset, oldDay) = Stored(() => (UserData.session, UserData.dayActive, QuestsWereReset(), UserData.oldDay));
        Assert.Equal(days.Length + 1, session);
        Assert.Equal(dayActive, counted);
        Assert.Equal(reset, wasReset);
        Assert.Equal(March14Noon.AddDays(days[^1]).ToString("dd-MM-yyyy", System.Globalization.CultureInfo.InvariantCulture), oldDay);
    }

    [Fact]
    public void TheDayIsTheLocalDateOfTheDevice()
    {
        // At an offset of two hours this is 01:30 on 15 March. Ten hours later it is 11:30 on the
        // same local day although the UTC date has moved on, so dayActive must stay 0.
        var lateEvening = new DateTimeOffset(2026, 3, 14, 23, 30, 0, TimeSpan.Zero);
        Launch(lateEvening, TimeSpan.FromHours(2));
        Assert.Equal("15-03-2026", Stored(() => UserData.oldDay));
        Launch(lateEvening.AddHours(10), TimeSpan.FromHours(2));
        Assert.Equal(0, Stored(() => UserData.dayActive));
    }

    [Fact]
    public void TheDateIsWrittenWithLatinDigitsWhateverTheLocale()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // This culture uses a Hijri calendar by default, so a date formatted with the current
        // culture would not read 14-03-2026.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
        try
        {
            Launch(March14Noon);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal("14-03-2026", Stored(() => UserData.oldDay));
    }

    [Fact]
    public void AFirstLaunchHandsThePhysicsDefaultsToTheStore()
    {
        Launch(March14Noon);
        Assert.Equal((0.092f, 0.16f, 1.65f), Stored(() => (UserData.friction, UserData.bounciness, UserData.gravity)));
    }

    [Fact]
    public void StoredPhysicsValuesAreLeftAlone()
    {
        // Stored serves as a writer here and puts friction in the folder before the first launch.
        // The boot must then leave the other two keys absent as well: a stored friction holds back
        // the whole set of defaults.
        Stored(() => UserData.friction = 0.3f);
        Launch(March14Noon);
        Assert.Equal((0.3f, false, false), Stored(() => (UserData.friction, Store.HasKey("bounciness"), Store.HasKey("gravity"))));
    }
}
