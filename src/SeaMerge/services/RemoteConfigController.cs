using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Refreshes the remote tunables from the texts cached in the store under the remote keys. A key
/// with nothing usable keeps the current value. Store reads, parsing and assignments run on the
/// main thread; write-backs follow one frame later, after the assignments.
/// </summary>
public sealed class RemoteConfigController
{
    public const string KEYNAME_CONFIG_INTER_CAPPING = "inter_capping";
    public const string KEYNAME_CONFIG_INTER_START = "inter_start";
    public const string KEYNAME_CONFIG_TIMEOUT_PVP = "timeout_pvp";
    public const string KEYNAME_CONFIG_WAVE_ENABLE = "wave_enable";
    public const string KEYNAME_CONFIG_CHECK_INTERNET = "check_internet";
    public const string KEYNAME_CONFIG_ENABLE_MUSIC_BG = "enable_bg_music";
    public const string KEYNAME_CONFIG_AOA_ENABLE = "AOA_enable";
    public const string KEYNAME_CONFIG_RW_INTER_INTERVAL = "Rw_Inter_Interval";
    public const string KEYNAME_CONFIG_AOA_START_SESSION = "AOA_start_session";
    public const string KEYNAME_CONFIG_TIME_SHOW_ADBREAK = "time_show_adbreak";
    public const string KEYNAME_CONFIG_COMBO_EXPIRATION_TIME = "combo_expiration_time";
    public const string KEYNAME_CONFIG_TIME_DELAY_EXPLODE = "time_delay_explode";
    public const string KEYNAME_CONFIG_BOOSTER = "config_booster";

    const float MillisecondsPerSecond = 1000f;

    public RemoteConfigData remoteConfigData;

    public RemoteConfigController(RemoteConfigData remoteConfigData)
    {
        ArgumentNullException.ThrowIfNull(remoteConfigData);
        this.remoteConfigData = remoteConfigData;
    }

    /// <summary>Queues a refresh for the next frame; callable from any thread.</summary>
    public void UpdateData(bool isSuccess) => Runtime.Current.MainThread.Enqueue(() => Refresh(isSuccess));

    void Refresh(bool isSuccess)
    {
        Log.Info("UpdateData");
        var d = remoteConfigData;
        TryParseIntData(isSuccess, KEYNAME_CONFIG_INTER_CAPPING, Text(d.interCapping), v => d.interCapping = v);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_INTER_START, Text(d.interStart), v => d.interStart = v);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_TIMEOUT_PVP, Text(d.timeout_pvp), v => d.timeout_pvp = v);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_WAVE_ENABLE, "0", v => d.wave_enable = v == 1);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_CHECK_INTERNET, "1", v => d.checkInternet = v == 1);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_ENABLE_MUSIC_BG, "1", v => d.enable_music_bg = v == 1);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_AOA_ENABLE, "1", v => d.AOA_enable = v == 1);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_RW_INTER_INTERVAL, Text(d.rw_Inter_Interval), v => d.rw_Inter_Interval = v);
        TryParseIntData(isSuccess, KEYNAME_CONFIG_AOA_START_SESSION, Text(d.aoa_start_session), v => d.aoa_start_session = v);
        // No default text: with nothing stored, the field keeps its value exactly and nothing is written back.
        TryParseFloatData(isSuccess, KEYNAME_CONFIG_TIME_SHOW_ADBREAK, null, v => d.timeShowAdBreak = v / MillisecondsPerSecond);
        TryParseFloatData(isSuccess, KEYNAME_CONFIG_COMBO_EXPIRATION_TIME, null, v => d.combo_expiration_time = v / MillisecondsPerSecond);
        TryParseFloatData(isSuccess, KEYNAME_CONFIG_TIME_DELAY_EXPLODE, null, v => d.time_delay_explode = v / MillisecondsPerSecond);
        TryParseStringData(isSuccess, KEYNAME_CONFIG_BOOSTER, d.configBooster, v => d.configBooster = v);
    }

    /// <summary>
    /// The text stored under key, or defaultValue when none is; when isSuccess, that text is stored
    /// back under key in a later main-thread step (nothing, when there is no text at all).
    /// </summary>
    public string? GetConfigValue(bool isSuccess, string key, string? defaultValue)
    {
        var text = Store.HasKey(key) ? Store.GetString(key, defaultValue ?? "") : defaultValue;
        if (isSuccess && text is not null)
            Runtime.Current.MainThread.Enqueue(() => Store.SetString(key, text));
        Log.Info("GetConfigValue: " + key + " value: " + text);
        return text;
    }

    public void TryParseIntData(bool isSuccess, string keyConfig, string defaultData, Action<int> onComplete)
    {
        var text = GetConfigValue(isSuccess, keyConfig, defaultData);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            onComplete(value);
        else if (text is not null)
            WarnUnusable(keyConfig, text, "a whole number");
        Log.Info("TryParseIntData: " + keyConfig + " value: " + text);
    }

    /// <summary>Like the integer parse, for a 32-bit float; NaN and infinities are not usable values.</summary>
    public void TryParseFloatData(bool isSuccess, string keyConfig, string? defaultData, Action<float> onComplete)
    {
        var text = GetConfigValue(isSuccess, keyConfig, defaultData);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
            onComplete(value);
        else if (text is not null)
            WarnUnusable(keyConfig, text, "a finite number");
    }

    static void WarnUnusable(string key, string text, string wanted)
    {
        const int Shown = 40;
        var shown = text.Length <= Shown ? text : text[..Shown] + "…";
        Log.Warn($"The remote value of \"{key}\" is not {wanted} ('{shown}'); the tunable keeps its value.");
    }

    public void TryParseStringData(bool isSuccess, string keyConfig, string? defaultData, Action<string?> onComplete)
    {
        var text = GetConfigValue(isSuccess, keyConfig, defaultData);
        onComplete(text);
        Log.Info("TryParseIntData: " + keyConfig + " value: " + text);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
