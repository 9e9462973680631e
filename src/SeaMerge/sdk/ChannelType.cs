namespace Plimo;

/// <summary>The kind of platform a build runs on, as set on <see cref="GameSetting"/>.</summary>
public enum ChannelType
{
    Android = 0,
    Ios = 1,
    WeiXin = 2,
    TiKTok = 3,
    NoAd = 4,
}
