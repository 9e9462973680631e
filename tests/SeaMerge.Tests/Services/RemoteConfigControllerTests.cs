/*
 * Tests how RemoteConfigController moves values from the Store into a RemoteConfigData record and,
 * after a successful fetch, back again. UpdateData only queues the work: the next frame reads and
 * parses the stored text into the fields, and with success a further frame writes the values back.
 * The tests put raw text in the Store, call Refresh and compare the record, the log or the Store.
 */
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Services;

public sealed class RemoteConfigControllerTests : IDisposable
{
    /// <summary>
    /// The keys looked up in the Store when a test checks that a refresh has written nothing of its
    /// own.
    /// </summary>
    static readonly string[] RemoteKeys =
    [
        "inter_capping", "inter_start", "timeout_pvp", "wave_enable", "check_internet", "enable_bg_music", "AOA_enable",
        "Rw_Inter_Interval", "AOA_start_session", "time_show_adbreak", "combo_expiration_time", "time_delay_explode", "config_booster",
    ];

    readonly HeadlessHost host = new();

    // every field away from its default and from the bool keys' fallbacks, so a change shows
    readonly RemoteConfigData data = new()
    {
        interCapping = 33, interStart = 44, timeout_pvp = 55, rw_Inter_Interval = 66, aoa_start_session = 77,
        timeShowAdBreak = 0.125f, combo_expiration_time = 0.375f, time_delay_explode = 4.25f,
        wave_enable = true, checkInternet = false, enable_music_bg = false, AOA_enable = false, configBooster = null,
    };

    readonly RemoteConfigController controller;

    public RemoteConfigControllerTests() => controller = new RemoteConfigController(data);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The frame is needed because UpdateData only queues the refresh. It covers the assignments
    /// but not the write-back, which comes a frame later.
    /// </summary>
    void Refresh(bool isSuccess)
    {
        controller.UpdateData(isSuccess);
        host.Frames(1);
    }

    [Fact]
    public void WithNothingStoredTheValuesStayAndTheSwitchesTakeTheirFallbacks()
    {
        Refresh(false);
        Assert.Equal((33, 44, 55, 66, 77), (data.interCapping, data.interStart, data.timeout_pvp, data.rw_Inter_Interval, data.aoa_start_session));
        Assert.Equal((0.125f, 0.375f, 4.25f), (data.timeShowAdBreak, data.combo_expiration_time, data.time_delay_explode));
        Assert.Null(data.configBooster);
        // All four switches end opposite to their starting values, so these are fallbacks and not
        // values left alone. The numbers above have no such fallback and keep what the record
        // held.
        Assert.Equal((false, true, true, true), (data.wave_enable, data.checkInternet, data.enable_music_bg, data.AOA_enable));
    }

    [Fact]
    public async Task TheRefreshRunsOnTheMainThreadQueueAtTheNextFrameWhoeverAsks()
    {
        Store.SetString("inter_capping", "120");
        // The request comes from a pool thread, yet neither the field nor the log changes until
        // the main thread runs a frame.
        await Task.Run(() => controller.UpdateData(false));
        Assert.Equal(33, data.interCapping);
        Assert.False(host.LogContains("UpdateData"));
        host.Frames(1);
        Assert.Equal(120, data.interCapping);
        Assert.Equal(1, host.LogCount("UpdateData"));
    }

    [Theory]
    [InlineData("2", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" 1 ", true)]
    [InlineData("-1", false)]
    // malformed: the field keeps its value (true here), the fallback is only for nothing stored
    [InlineData("yes", true)]
    [InlineData("1.0", true)]
    public void ASwitchIsOnOnlyForTheWholeNumberOne(string stored, bool expected)
    {
        // The record starts with wave_enable true, so a false result proves that the text was
        // parsed, while a true one for malformed text shows that the field was left alone.
        Store.SetString("wave_enable", stored);
        Refresh(false);
        Assert.Equal(expected, data.wave_enable);
    }

    [Theory]
    [InlineData("combo_expiration_time", "750", 0.75f)]
    [InlineData("combo_expiration_time", "1.5", 0.0015f)]
    [InlineData("time_delay_explode", "3000", 3f)]
    [InlineData("time_show_adbreak", "2.5e3", 2.5f)]
    [InlineData("combo_expiration_time", "abc", 0.375f)]
    [InlineData("combo_expiration_time", "NaN", 0.375f)]
    [InlineData("combo_expiration_time", "Infinity", 0.375f)]
    [InlineData("combo_expiration_time", "1,5", 0.375f)]
    public void MillisecondKeysAreReadAsSecondsWhateverTheLocale(string key, string stored, float seconds)
    {
        // The stored number is divided by 1000: "750" gives 0.75 and "2.5e3" gives 2.5. Text that
        // is no finite number leaves the starting 0.375.
        Store.SetString(key, stored);
        var saved = CultureInfo.CurrentCulture;
        // German uses a comma for decimals and a point for groups, so parsing by the current
        // culture would read "1.5" as 15 and accept "1,5".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Refresh(false);
        }
        finally
        {
            // Restored even when the refresh throws, so later code on this thread does not inherit
            // the German culture.
            CultureInfo.CurrentCulture = saved;
        }
        float actual = key switch
        {
            "time_delay_explode" => data.time_delay_explode,
            "time_show_adbreak" => data.timeShowAdBreak,
            _ => data.combo_expiration_time,
        };
        Assert.Equal(seconds, actual, 6);
    }

    [Fact]
    public void AMalformedWholeNumberLeavesTheFieldAndIsLogged()
    {
        Store.SetString("inter_capping", "abc");
        // This is above int.MaxValue, 2147483647, so overflow is treated like malformed text and
        // the field stays 55.
        Store.SetString("timeout_pvp", "99999999999");
        Refresh(false);
        Assert.Equal((33, 55), (data.interCapping, data.timeout_pvp));
        Assert.Equal(1, host.LogCount("TryParseIntData: inter_capping value: abc"));
        Assert.Equal(1, host.LogCount("GetConfigValue: inter_capping value: abc"));
        // With nothing stored, the field's current value serves as the default and goes through
        // the same parsing and logging.
        Assert.Equal(1, host.LogCount("TryParseIntData: inter_start value: 44"));
    }

    [Fact]
    public void TheBoosterTableTextIsTakenAsItIsAndLoggedUnderTheSamePrefix()
    {
        Store.SetString("config_booster", """{"boosters":[]}""");
        Refresh(false);
        Assert.Equal("""{"boosters":[]}""", data.configBooster);
        Assert.Equal(1, host.LogCount("""TryParseIntData: config_booster value: {"boosters":[]}"""));
    }

    [Fact]
    public void WithoutSuccessNothingIsWritten()
    {
        Store.SetString("inter_start", "12");
        Refresh(false);
        host.Frames(2);
        Assert.Equal(12, data.interStart);
        // Two more frames have passed, enough for a write-back had one been queued, and the only
        // key present is the one stored by the test.
        Assert.Equal(["inter_start"], RemoteKeys.Where(Store.HasKey));
    }

    [Fact]
    public void WithSuccessTheValuesReadAreWrittenBackAfterTheAssignments()
    {
        Store.SetString("combo_expiration_time", "750");
        Store.SetString("inter_capping", "abc");
        controller.UpdateData(true);
        host.Frames(1);
        Assert.Equal(0.75f, data.combo_expiration_time);
        // The first frame has assigned the fields but written nothing; the write-back needs the
        // second.
        Assert.False(Store.HasKey("inter_start"));
        host.Frames(1);
        Assert.Equal("44", Store.GetString("inter_start", ""));
        // The text that was read goes back, not the field, which still holds 33.
        Assert.Equal("abc", Store.GetString("inter_capping", ""));
        // For a switch with nothing stored, the fallback is what gets written, as "0" or "1".
        Assert.Equal("0", Store.GetString("wave_enable", ""));
        Assert.Equal("1", Store.GetString("check_internet", ""));
        // The write-back keeps milliseconds. Writing the field's 0.75 instead would make the next
        // refresh read 0.00075 seconds.
        Assert.Equal("750", Store.GetString("combo_expiration_time", ""));
        // nothing was read for these, so nothing is written back
        Assert.False(Store.HasKey("time_show_adbreak") || Store.HasKey("time_delay_explode") || Store.HasKey("config_booster"));
    }

    [Fact]
    public void GetConfigValueAnswersTheStoredTextOrTheDefaultAndLogsIt()
    {
        Assert.Equal("d", controller.GetConfigValue(false, "some_key", "d"));
        Store.SetString("some_key", "v");
        Assert.Equal("v", controller.GetConfigValue(false, "some_key", "d"));
        // Both answers are logged in the same form, so the line does not tell whether the value
        // came from the Store or the default.
        Assert.Equal(["GetConfigValue: some_key value: d", "GetConfigValue: some_key value: v"], host.Log.Select(e => e.Message));
    }
}
