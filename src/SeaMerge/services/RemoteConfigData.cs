namespace SeaMerge;

/// <summary>The tunables the publisher may change without a new build; read at the moment of use.</summary>
public sealed class RemoteConfigData
{
    public int interTimestep = 5;
    /// <summary>Seconds of the countdown to the interstitial after a rewarded video.</summary>
    public int rw_Inter_Interval = 60;
    public int openAppAdInterTimestep = 10;
    public int interFirstShowSecond = 10;
    /// <summary>Seconds of a duel.</summary>
    public int timeout_pvp = 120;
    /// <summary>Seconds to the first paced interstitial.</summary>
    public int interStart = 10;
    /// <summary>Seconds of the looping interstitial countdown.</summary>
    public int interCapping = 90;
    public int aoa_start_session = 2;
    /// <summary>Seconds (the remote value is in milliseconds).</summary>
    public float timeShowAdBreak = 1.0f;
    /// <summary>Seconds within which the next merge continues a combo (remote: milliseconds).</summary>
    public float combo_expiration_time = 0.5f;
    /// <summary>Seconds of the bomb's fuse (remote: milliseconds).</summary>
    public float time_delay_explode = 2.5f;
    /// <summary>The water surface is shown in both modes.</summary>
    public bool wave_enable;
    public bool AOA_enable = true;
    public bool checkInternet = true;
    public bool enable_music_bg = true;
    public bool bannerEnable = true;
    /// <summary>The booster switch table as JSON text; null or empty means the built-in table.</summary>
    public string? configBooster;
}
