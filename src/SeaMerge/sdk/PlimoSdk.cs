using SeaMerge.Engine;
using EngineLog = SeaMerge.Engine.Log;

namespace Plimo;

/// <summary>
/// The single entry point of the channel SDK layer. At first use it binds one implementation for
/// the build's channel by class name (the default <see cref="DemoSdk"/> when the channel has no
/// binding) and forwards every operation to it. It also keeps the callbacks of the running ad
/// requests, the static hooks of the native side, a switchable log, small timers, the version code,
/// and the choice between the channel's cloud saves and the local stand-by server. The operations
/// are grouped by family over the partial files of this class.
/// </summary>
public sealed partial class PlimoSdk : Component, ISdkResultListener
{
    static readonly object Gate = new();
    static PlimoSdk? s_instance;

    /// <summary>Which implementation serves each channel; channels missing here get <see cref="DemoSdk"/>.</summary>
    public static readonly IReadOnlyDictionary<AppChannel, SDKBindingItem> SdkBindings = new Dictionary<AppChannel, SDKBindingItem>
    {
        [AppChannel.WeChat_Zorvik] = new("Plimo.WXZorvik", true, "w3"),
        [AppChannel.Vivo_Zorvik] = new("Plimo.VivoZorvik", true, "v3"),
        [AppChannel.Oppo_Zorvik] = new("Plimo.OppoZorvik", true, "o3"),
        [AppChannel.LumGoogle] = new("Plimo.LumGoogleSdk", false, "g2"),
        [AppChannel.Kest] = new("Plimo.KestSdk", false, "a"),
        [AppChannel.Android_Light] = new("Plimo.LightSdk", false, "a2"),
        [AppChannel.Douyin_Zorvik_Android] = new("Plimo.DouyinZorvik", true, "d2"),
        [AppChannel.Douyin_Zorvik_IOS] = new("Plimo.DouyinZorvik", true, "di2"),
        [AppChannel.IOS_Oqra_China] = new("Plimo.IOSOqraSdk", false, "ixc"),
        [AppChannel.IOS_Oqra_Sea] = new("Plimo.IOSOqraSdk", false, "ixs"),
        [AppChannel.Kuaishou_Zorvik_Android] = new("Plimo.KuaishouZorvik", true, "k"),
        [AppChannel.Kuaishou_Zorvik] = new("Plimo.KuaishouWebZorvik", true, "k2"),
        [AppChannel.Huawei_Zorvik] = new("Plimo.HuaweiZorvik", true, "h"),
        [AppChannel.Bilibili_Zorvik] = new("Plimo.BilibiliZorvik", true, "b"),
    };

    /// <summary>When true, <see cref="Log"/> writes to the debug log.</summary>
    public static bool LOG_MODE;

    /// <summary>Gates user-property reports.</summary>
    public static bool UserPropertyIsEnable = true;

    LocalHostCloudArchiveServer? localCloudArchive;

    /// <summary>The facade, made on first access on a persistent object named "PlimoSdk".</summary>
    public static PlimoSdk instance
    {
        get
        {
            if (s_instance is null)
            {
                lock (Gate)
                {
                    if (s_instance is null)
                    {
                        var facade = new GameObject("PlimoSdk").AddComponent<PlimoSdk>();
                        s_instance = facade;
                        facade.Init();
                    }
                }
            }
            return s_instance;
        }
    }

    public static bool HasInstance => s_instance is not null;

    public static void SetInstanceNull() => s_instance = null;

    public static AppChannel Channel => AppConfig.CHANNEL;

    public bool IsDevelopment => false;

    /// <summary>The bound implementation; null when the bound class could not be made.</summary>
    public BaseSdk? Implementation { get; private set; }

    /// <summary>Writes "[PLIMO_CLIENT] " + text to the debug log while <see cref="LOG_MODE"/> is on.</summary>
    public static void Log(string text)
    {
        if (LOG_MODE)
            EngineLog.Info("[PLIMO_CLIENT] " + text);
    }

    /// <summary>The same with format places; the arguments are written (<see cref="SdkText"/>) only while the log is on.</summary>
    public static void Log(string format, params object?[] args)
    {
        if (LOG_MODE)
            Log(SdkText.Format(format, args));
    }

    /// <summary>VERSION.BUILD_DATE_TIME_abbreviation_buildtype, e.g. 1.0.0.230830_a_release.</summary>
    public string GetVersionCode()
    {
        var abbreviation = SdkBindings.TryGetValue(Channel, out var binding) ? binding.Abbreviation : "unknown";
        var result = AppConfig.VERSION + "." + AppConfig.BUILD_DATE_TIME + "_" + abbreviation + "_" + AppConfig.BUILD_TYPE.ToString().ToLowerInvariant();
        EngineLog.Info("[SDK调用成功] GetVersionCode result：" + result);
        return result;
    }

    void Init()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        var channel = Channel;
        if (!SdkBindings.TryGetValue(channel, out var binding) || !binding.IsSupportCloudArchive)
        {
            Log("[PlimoSdk] 渠道：{0} 不支持云存档功能改用本地云存档服务器", channel);
            localCloudArchive = LocalHostCloudArchiveServer.instance;
            localCloudArchive.StartServer(30);
        }
        EngineLog.Info(SdkText.Format("[PlimoSdk] Channel:{0}", channel));
        CheckDebugSwitch();
        Implementation = binding is null ? DefaultImplementation(channel) : Bind(binding);
        Implementation?.OnCreate(this);
    }

    /// <summary>On Android a marker file turns the SDK log on without a new build.</summary>
    static void CheckDebugSwitch()
    {
        if (Device.Platform != "Android")
            return;
        var dataFolder = Device.PersistentDataPath;
        var top = dataFolder;
        for (int i = 0; i < 4 && Path.GetDirectoryName(top) is { } parent; i++)
            top = parent;
        if (File.Exists(top + "/plimosdk_debug.bin") || File.Exists(dataFolder + "/plimosdk_debug.bin"))
        {
            LOG_MODE = true;
            EngineLog.Info("发现plimosdk_debug.bin or plimosdk_debug.txt 开启动态调试模式");
        }
    }

    static DemoSdk DefaultImplementation(AppChannel channel)
    {
        EngineLog.Error(SdkText.Format("未绑定SDK Class Channel:{0} 采用默认实现：DemoSdk", channel));
        return new DemoSdk();
    }

    /// <summary>Makes the bound class, searched by full name in every loaded assembly; null when that fails.</summary>
    static BaseSdk? Bind(SDKBindingItem binding)
    {
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(binding.ClassFullName, throwOnError: false))
            .FirstOrDefault(found => found is not null);
        EngineLog.Info(SdkText.Format("[PLIMO_CLIENT_TOOL] 构建sdk实例 {0}", type));
        if (type is null)
        {
            EngineLog.Error($"[PLIMO_CLIENT_TOOL] SDK class {binding.ClassFullName} is not in this build; the SDK runs without an implementation.");
            return null;
        }
        object? made;
        try
        {
            made = Activator.CreateInstance(type);
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or System.Reflection.TargetInvocationException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"[PLIMO_CLIENT_TOOL] SDK class {binding.ClassFullName} cannot be made ({e.GetBaseException().Message}); the SDK runs without an implementation.");
            return null;
        }
        if (made is BaseSdk sdk)
            return sdk;
        EngineLog.Error($"[PLIMO_CLIENT_TOOL] SDK class {binding.ClassFullName} is not a BaseSdk; the SDK runs without an implementation.");
        return null;
    }

    /// <summary>After seconds of game time, runs callback if there is one.</summary>
    public void WaitTo(float seconds, Action? callback) => Invoke(nameof(WaitTo), seconds, () => callback?.Invoke());

    public void StartDelayedCallback(float delay, Action? callback)
    {
        if (callback is null)
        {
            EngineLog.Warn("Callback is null. No action will be executed.");
            return;
        }
        Invoke(nameof(StartDelayedCallback), delay, callback);
    }

    protected override void OnDestroy()
    {
        if (s_instance != this)
            return;
        s_instance = null;
        LOG_MODE = false;
        UserPropertyIsEnable = true;
        ForgetEventSubscribers();
        PlimoADListener.ClearListeners();
        HttpApi.ForgetCachedIp();
    }
}
