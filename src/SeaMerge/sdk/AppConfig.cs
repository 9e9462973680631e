/*
 * Forwards each property to the field of the same name on `AppConfigAsset.Instance`, so callers
 * need not hold the asset. Nothing is cached here: the first read in a run makes `Instance` load,
 * repair and keep the asset, and later reads reuse it while the runtime's resource registry stays
 * the same. A read therefore needs a current runtime, and a value copied into a static field would
 * outlive the run it came from.
 */
namespace Plimo;

/// <summary>Static read access to the app configuration of the running game.</summary>
public static class AppConfig
{
    /// <summary>
    /// Falls back to `Kest`, not `Unknown`, when the configuration file is missing or unusable.
    /// </summary>
    public static AppChannel CHANNEL => AppConfigAsset.Instance.CHANNEL;

    public static string VERSION => AppConfigAsset.Instance.VERSION;

    public static BuildType BUILD_TYPE => AppConfigAsset.Instance.BUILD_TYPE;

    public static string BUILD_DATE_TIME => AppConfigAsset.Instance.BUILD_DATE_TIME;

    /// <summary>
    /// The channel ids default to -1, so a build that sets none reads -1 rather than zero.
    /// </summary>
    public static int BYTE_DANCE_ANDROID_CHANNEL_ID => AppConfigAsset.Instance.BYTE_DANCE_ANDROID_CHANNEL_ID;

    public static int DOUYIN_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.DOUYIN_ZORVIK_CHANNEL_ID;

    public static int KUAISHOU_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.KUAISHOU_ZORVIK_CHANNEL_ID;

    public static string KUAISHOU_APP_ID => AppConfigAsset.Instance.KUAISHOU_APP_ID;

    /// <summary>
    /// On unless the file turns it off, as is `BYTE_DANCE_GE_IS_ON`; the Huawei, Bilibili and WX
    /// switches start off.
    /// </summary>
    public static bool KUAISHOU_GE_IS_ON => AppConfigAsset.Instance.KUAISHOU_GE_IS_ON;

    /// <summary>
    /// A non-empty environment variable, here SEAMERGE_KUAISHOU_GE_ACCESS_TOKEN, replaces the
    /// file's value while the asset loads. The other tokens and the AES key work alike, and none of
    /// them may be logged.
    /// </summary>
    public static string KUAISHOU_GE_ACCESS_TOKEN => AppConfigAsset.Instance.KUAISHOU_GE_ACCESS_TOKEN;

    public static int KUAISHOU_GE_VERSION => AppConfigAsset.Instance.KUAISHOU_GE_VERSION;

    public static bool BYTE_DANCE_GE_IS_ON => AppConfigAsset.Instance.BYTE_DANCE_GE_IS_ON;

    public static string BYTE_DANCE_GE_ACCESS_TOKEN => AppConfigAsset.Instance.BYTE_DANCE_GE_ACCESS_TOKEN;

    public static string BYTE_DANCE_GE_AES_KEY => AppConfigAsset.Instance.BYTE_DANCE_GE_AES_KEY;

    public static int BYTE_DANCE_GE_VERSION => AppConfigAsset.Instance.BYTE_DANCE_GE_VERSION;

    public static int HUAWEI_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.HUAWEI_ZORVIK_CHANNEL_ID;

    public static string HUAWEI_ZORVIK_VERSION_NAME => AppConfigAsset.Instance.HUAWEI_ZORVIK_VERSION_NAME;

    public static string HUAWEI_APP_ID => AppConfigAsset.Instance.HUAWEI_APP_ID;

    public static string HUAWEI_KUAIGAME_GE_ACCESS_TOKEN => AppConfigAsset.Instance.HUAWEI_KUAIGAME_GE_ACCESS_TOKEN;

    public static int HUAWEI_KUAIGAME_GE_VERSION => AppConfigAsset.Instance.HUAWEI_KUAIGAME_GE_VERSION;

    public static bool HUAWEI_KUAIGAME_GE_IS_ON => AppConfigAsset.Instance.HUAWEI_KUAIGAME_GE_IS_ON;

    public static int WX_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.WX_ZORVIK_CHANNEL_ID;

    public static int VIVO_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.VIVO_ZORVIK_CHANNEL_ID;

    public static int OPPO_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.OPPO_ZORVIK_CHANNEL_ID;

    public static int BILIBILI_ZORVIK_CHANNEL_ID => AppConfigAsset.Instance.BILIBILI_ZORVIK_CHANNEL_ID;

    public static string BILIBILI_GE_ACCESS_TOKEN => AppConfigAsset.Instance.BILIBILI_GE_ACCESS_TOKEN;

    public static int BILIBILI_GE_VERSION => AppConfigAsset.Instance.BILIBILI_GE_VERSION;

    public static bool BILIBILI_GE_IS_ON => AppConfigAsset.Instance.BILIBILI_GE_IS_ON;

    public static string WX_GE_ACCESS_TOKEN => AppConfigAsset.Instance.WX_GE_ACCESS_TOKEN;

    public static int WX_GE_VERSION => AppConfigAsset.Instance.WX_GE_VERSION;

    public static bool WX_GE_IS_ON => AppConfigAsset.Instance.WX_GE_IS_ON;

    public static string MINI_GAME_SERVER_HOST => AppConfigAsset.Instance.MINI_GAME_SERVER_HOST;

    public static string APP_SERVER_HOST => AppConfigAsset.Instance.APP_SERVER_HOST;

    public static string OLD_SERVER_HOST => AppConfigAsset.Instance.OLD_SERVER_HOST;

    /// <summary>
    /// Order matters, as the sites are probed in it. Loading from a file drops blank entries, so
    /// three entries with one blank give two, and a null list becomes empty.
    /// </summary>
    public static IReadOnlyList<string> SEA_TIME_SITES => AppConfigAsset.Instance.SEA_TIME_SITES;

    /// <summary>
    /// Positive and finite after loading: 0, -5 or NaN in the file gives 60, with a warning.
    /// </summary>
    public static float SERVER_INFO_TIME_OUT => AppConfigAsset.Instance.SERVER_INFO_TIME_OUT;
}
