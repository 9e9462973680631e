using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// The kind of platform and analytics a build is set up for, placed in a scene. Reading
/// <see cref="instance"/> finds the one in the loaded scenes; when there is none it says so as an
/// error and makes one with the defaults.
/// </summary>
public sealed class GameSetting : Component
{
    static GameSetting? s_instance;

    public ChannelType appChannelType;
    public AnalyticsType analyticsType;

    public static GameSetting instance
    {
        get
        {
            if (s_instance is not null)
                return s_instance;
            s_instance = Runtime.Current.Scenes.FindAll<GameSetting>(includeInactive: true).FirstOrDefault();
            if (s_instance is null)
            {
                Log.Error(nameof(GameSetting) + "is nothing");
                s_instance = new GameObject(nameof(GameSetting)).AddComponent<GameSetting>();
            }
            return s_instance;
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public bool IsAndroid() => appChannelType == ChannelType.Android;

    public bool IsIos() => appChannelType == ChannelType.Ios;

    public bool IsWeiXin() => appChannelType == ChannelType.WeiXin;

    public bool IsTiKTok() => appChannelType == ChannelType.TiKTok;

    public bool IsNoAd() => appChannelType == ChannelType.NoAd;

    public bool isGravityEngine() => analyticsType == AnalyticsType.GravityEngine;
}
