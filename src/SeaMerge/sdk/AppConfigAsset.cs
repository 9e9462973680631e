using System.Reflection;
using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// The build-time facts of one build: channel, version, the channels' identifiers and analytics
/// settings, and the addresses the server-info lookup probes. Read from the configuration asset
/// "PlimoToolkit_AppConfig"; the access tokens and the AES key may instead come from environment
/// variables named "SEAMERGE_" + the field name, so that they need not sit in a file.
/// </summary>
public sealed class AppConfigAsset
{
    public const string AssetName = "PlimoToolkit_AppConfig";
    public const string SecretVariablePrefix = "SEAMERGE_";
    const float DefaultServerInfoTimeOut = 60;

    /// <summary>The fields that hold secrets: never logged, never shown.</summary>
    public static readonly IReadOnlyList<string> SecretFields =
    [
        nameof(KUAISHOU_GE_ACCESS_TOKEN),
        nameof(BYTE_DANCE_GE_ACCESS_TOKEN),
        nameof(BYTE_DANCE_GE_AES_KEY),
        nameof(HUAWEI_KUAIGAME_GE_ACCESS_TOKEN),
        nameof(BILIBILI_GE_ACCESS_TOKEN),
        nameof(WX_GE_ACCESS_TOKEN),
    ];

    static (ResourceRegistry Resources, AppConfigAsset Asset)? loaded;

    public AppChannel CHANNEL = AppChannel.Kest;
    public string VERSION = "1.0.0";
    public BuildType BUILD_TYPE = BuildType.Release;
    public string BUILD_DATE_TIME = "230830";
    public int BYTE_DANCE_ANDROID_CHANNEL_ID = -1;
    public int DOUYIN_ZORVIK_CHANNEL_ID = -1;
    public int KUAISHOU_ZORVIK_CHANNEL_ID = -1;
    public string KUAISHOU_APP_ID = "";
    public bool KUAISHOU_GE_IS_ON = true;
    public string KUAISHOU_GE_ACCESS_TOKEN = "";
    public int KUAISHOU_GE_VERSION = 1;
    public bool BYTE_DANCE_GE_IS_ON = true;
    public string BYTE_DANCE_GE_ACCESS_TOKEN = "";
    public string BYTE_DANCE_GE_AES_KEY = "";
    public int BYTE_DANCE_GE_VERSION = 0;
    public int HUAWEI_ZORVIK_CHANNEL_ID = -1;
    public string HUAWEI_ZORVIK_VERSION_NAME = "";
    public string HUAWEI_APP_ID = "";
    public string HUAWEI_KUAIGAME_GE_ACCESS_TOKEN = "";
    public int HUAWEI_KUAIGAME_GE_VERSION = 1;
    public bool HUAWEI_KUAIGAME_GE_IS_ON = false;
    public int WX_ZORVIK_CHANNEL_ID = -1;
    public int VIVO_ZORVIK_CHANNEL_ID = -1;
    public int OPPO_ZORVIK_CHANNEL_ID = -1;
    public int BILIBILI_ZORVIK_CHANNEL_ID = -1;
    public string BILIBILI_GE_ACCESS_TOKEN = "";
    public int BILIBILI_GE_VERSION = 1;
    public bool BILIBILI_GE_IS_ON = false;
    public string WX_GE_ACCESS_TOKEN = "";
    public int WX_GE_VERSION = 1;
    public bool WX_GE_IS_ON = false;

    // Where the server-info lookup asks. Loopback by default: nothing leaves the machine unless a
    // build configures real hosts.

    /// <summary>Scheme and host of the publisher's mini-game server-info service.</summary>
    public string MINI_GAME_SERVER_HOST = "https://127.0.0.1";

    /// <summary>Scheme and host of the makers' app server-info service.</summary>
    public string APP_SERVER_HOST = "https://127.0.0.1";

    /// <summary>Scheme and host of the makers' older info service.</summary>
    public string OLD_SERVER_HOST = "https://127.0.0.1";

    /// <summary>Root addresses of the large public sites whose Date header a sea app reads, in probing order.</summary>
    public string[] SEA_TIME_SITES = ["https://127.0.0.1/", "https://127.0.0.2/", "https://127.0.0.3/", "https://127.0.0.4/"];

    /// <summary>Seconds one server-info probe may take.</summary>
    public float SERVER_INFO_TIME_OUT = DefaultServerInfoTimeOut;

    /// <summary>
    /// The configuration of the running game, read once per run from its assets. A missing asset
    /// gives the defaults above with one warning; an unreadable one the defaults with one error.
    /// </summary>
    public static AppConfigAsset Instance
    {
        get
        {
            var resources = Runtime.Current.Resources;
            if (loaded is { } known && known.Resources == resources)
                return known.Asset;
            var asset = Load(resources);
            loaded = (resources, asset);
            return asset;
        }
    }

    static AppConfigAsset Load(ResourceRegistry resources)
    {
        var relativePath = $"config/{AssetName}.json";
        var path = resources.PathOf(relativePath);
        AppConfigAsset asset;
        if (!File.Exists(path))
        {
            Log.Warn($"The app configuration '{AssetName}' is missing (no file '{path}'); the built-in defaults are used.");
            asset = new AppConfigAsset();
        }
        else
        {
            string? error = "the file cannot be read";
            var text = resources.LoadText(relativePath);
            if (text is not null && Json.TryDeserialize(text, out AppConfigAsset? read, out error))
            {
                asset = read;
                asset.Repair();
            }
            else
            {
                Log.Error($"The app configuration '{path}' cannot be used ({error}); the built-in defaults are used.");
                asset = new AppConfigAsset();
            }
        }
        asset.TakeSecretsFromEnvironment();
        return asset;
    }

    /// <summary>Null texts read from the file become empty; an unusable time-out gets its default.</summary>
    void Repair()
    {
        foreach (var field in typeof(AppConfigAsset).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(string) && field.GetValue(this) is null)
                field.SetValue(this, "");
        }
        SEA_TIME_SITES = (SEA_TIME_SITES ?? []).Where(site => !string.IsNullOrWhiteSpace(site)).ToArray();
        if (!(SERVER_INFO_TIME_OUT > 0) || float.IsInfinity(SERVER_INFO_TIME_OUT))
        {
            Log.Warn($"The app configuration's SERVER_INFO_TIME_OUT must be a positive number of seconds; {DefaultServerInfoTimeOut} is used.");
            SERVER_INFO_TIME_OUT = DefaultServerInfoTimeOut;
        }
    }

    void TakeSecretsFromEnvironment()
    {
        foreach (var name in SecretFields)
        {
            var value = Environment.GetEnvironmentVariable(SecretVariablePrefix + name);
            if (!string.IsNullOrEmpty(value))
                typeof(AppConfigAsset).GetField(name)!.SetValue(this, value);
        }
    }
}
