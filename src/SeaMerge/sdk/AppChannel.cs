namespace Plimo;

/// <summary>The distribution channel a build is made for; the numbers are stored in the app configuration.</summary>
public enum AppChannel
{
    Unknown = 0,
    Kest = 1,
    Google = 2,
    IOSInland = 3,
    IOSOverseas = 4,
    ByteDanceMiniGame = 5,
    Test = 6,
    WeChat = 7,
    ByteDanceMiniGameIOS = 8,
    OppoMini = 9,
    VivoMini = 10,
    LumGoogle = 11,
    WeChat_ASC = 12,
    Vivo_ASC = 13,
    Oppo_ASC = 14,
    WeChat_Zorvik = 15,
    Vivo_Zorvik = 16,
    Oppo_Zorvik = 17,
    Douyin_Zorvik_Android = 18,
    Douyin_Zorvik_IOS = 19,
    IOS_Oqra_China = 20,
    IOS_Oqra_Sea = 21,
    Android_Light = 22,
    Kuaishou_Zorvik_Android = 23,
    Huawei_Zorvik = 24,
    Bilibili_Zorvik = 25,
    Kuaishou_Zorvik = 26,
}
