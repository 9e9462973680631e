namespace Plimo;

public static class CommonTool
{
    /// <summary>
    /// Whether this build counts as published overseas, which decides how server time and the
    /// public address are looked up. Computed afresh on every call.
    /// </summary>
    public static bool IsSeaApp()
    {
        bool flag = AppConfig.CHANNEL switch
        {
            AppChannel.Google or AppChannel.IOSOverseas or AppChannel.LumGoogle or AppChannel.IOS_Oqra_Sea => true,
            AppChannel.Kest or AppChannel.Android_Light =>
                PlimoSdk.instance.Implementation is { } sdk && sdk.GetChannelName() == ChannelName.HuaWei_Sea,
            _ => false,
        };
        PlimoSdk.Log("[CommonTool] IsSeaApp flag = {0}", flag);
        return flag;
    }
}
