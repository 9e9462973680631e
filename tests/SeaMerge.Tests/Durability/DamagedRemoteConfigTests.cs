/*
 * Runs a DurableGame against damaged remote tunables by two routes. The first test writes random
 * texts into the store before the boot, then compares the logged warnings with what it wrote. The
 * second hands damaged JSON to RemoteConfigAnswer.TryStore without booting the scene. Both call
 * AssertUnharmed, which checks the error count, the error lines and the witness values.
 */
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Durability;

/// <summary>
/// Remote tunables that arrive damaged, both as the stored texts the start-up refresh reads and as
/// the channel's answer: every unusable value is named in a warning and leaves its tunable as it
/// was, the game plays on, and nothing else in the store changes.
/// </summary>
public sealed class DamagedRemoteConfigTests
{
    static readonly string[] IntKeys =
    [
        "inter_capping", "inter_start", "timeout_pvp", "wave_enable", "check_internet", "enable_bg_music",
        "AOA_enable", "Rw_Inter_Interval", "AOA_start_session",
    ];

    static readonly string[] FloatKeys = ["time_show_adbreak", "combo_expiration_time", "time_delay_explode"];

    /// <summary>
    /// The texts separate the two parsers: "5.5" is a float but no integer, "+7" is both, and the
    /// full-width digits and "1,5" are neither.
    /// </summary>
    static readonly string[] Values =
    [
        "", " ", "abc", "1e", "5.5", "-0", "+7", "0x10", "99999999999", "-99999999999", "1e39", "NaN", "Infinity",
        "-Infinity", "１２", "1,5", "{}", "[1]", "null", "true", "\"60\"", new string('9', 100_000), "٣",
    ];

    public static TheoryData<int> Seeds() => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void DamagedStoredTunablesAreNamedAndTheGamePlaysOn(int seed)
    {
        var random = new Random(seed);
        var stored = new Dictionary<string, string>();
        // The callback runs inside the DurableGame constructor, after the witnesses are stored and
        // before BootClassic, so the start-up refresh finds these texts and the dictionary is full
        // by the time the checks read it.
        using var game = new DurableGame(_ =>
        {
            foreach (var key in IntKeys.Concat(FloatKeys).Append("config_booster"))
            {
                var value = Values[random.Next(Values.Length)];
                Store.SetString(key, value);
                stored[key] = value;
            }
        });
        Assert.True(game.BootClassic());
        game.Host.Seconds(10);
        game.AssertUnharmed();
        Assert.Contains(game.Lines(LogLevel.Info), line => line == "UpdateData");
        var warnings = game.Lines(LogLevel.Warning).ToList();
        foreach (var key in IntKeys.Where(k => !int.TryParse(stored[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
            Assert.Contains(warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal));
        // TryParse alone is not enough here: it accepts "NaN" and turns "1e39" into infinity, and
        // IsFinite is what puts both among the values that need a warning.
        foreach (var key in FloatKeys.Where(k => !(float.TryParse(stored[k], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v))))
            Assert.Contains(warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal));
        var remote = GameServiceController.instance.gameConfig.remoteConfig;
        Assert.True(float.IsFinite(remote.combo_expiration_time) && float.IsFinite(remote.timeShowAdBreak) && float.IsFinite(remote.time_delay_explode));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void ADamagedAnswerStoresOnlyRemoteKeysAndNeverThrows(int seed)
    {
        const string valid = """{"inter_capping":45,"wave_enable":true,"combo_expiration_time":"700","config_booster":[{"a":1}]}""";
        using var game = new DurableGame();
        // Two rounds of four damage kinds give eight texts. The appended ninth is valid JSON whose
        // keys are not remote ones; storing it would turn the bomb witness from 0 to 9 and
        // overwrite the witness text.
        foreach (var (_, text) in DamagedText.Of(valid, seed, perKind: 2).Append((DamagedText.Kind.Random, """{"session":5,"countBoosterBomb":9,"witnessText":"x"}""")))
            RemoteConfigAnswer.TryStore(text);
        game.AssertUnharmed();
        // AssertUnharmed does not look at session, so the 5 from the last answer needs its own
        // check; no launch has been counted, hence 0.
        Assert.Equal(0, UserData.session);
    }
}
