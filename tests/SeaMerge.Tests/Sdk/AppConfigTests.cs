/*
 * Checks which configuration values the SDK ends up with, depending on the asset it finds: the
 * game's own, none at all, one that cannot be read, or one with some unusable values. SdkHost
 * takes the asset's content as a dictionary, or null for no asset, and the tests then read the
 * static AppConfig and the host's log. The log matters as much as the values, since falling back
 * has to be reported exactly once. The last two tests cover secrets overridden by environment
 * variables and the decision whether the app counts as an overseas one.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class AppConfigTests
{
    [Fact]
    public void TheGamesOwnConfigurationIsTheKestDesktopBuildProbingOnlyTheLoopback()
    {
        // Uses the plain host instead of SdkHost, so the configuration under test is the one that
        // belongs to the game.
        using var host = new HeadlessHost();
        Assert.Equal(AppChannel.Kest, AppConfig.CHANNEL);
        Assert.DoesNotContain(host.Log, e => e.Level != LogLevel.Info);
        // Collects the time sites and the three server addresses in one sequence, so a public
        // address in any of them fails the test.
        Assert.All(AppConfig.SEA_TIME_SITES.Append(AppConfig.MINI_GAME_SERVER_HOST).Append(AppConfig.APP_SERVER_HOST).Append(AppConfig.OLD_SERVER_HOST),
            address => Assert.StartsWith("https://127.0.0.", address, StringComparison.Ordinal));
        // Assert.All also passes on an empty sequence, so the count proves that there were time
        // sites to check.
        Assert.Equal(4, AppConfig.SEA_TIME_SITES.Count);
        Assert.Equal(60f, AppConfig.SERVER_INFO_TIME_OUT);
        Assert.Equal("1.0.0.230830_a_release", PlimoSdk.instance.GetVersionCode());
    }

    [Fact]
    public void WithoutTheAssetTheDefaultsServeWithOneWarning()
    {
        using var game = new SdkHost(config: null);
        Assert.Equal(AppChannel.Kest, AppConfig.CHANNEL);
        Assert.Equal(-1, AppConfig.HUAWEI_ZORVIK_CHANNEL_ID);
        Assert.True(AppConfig.KUAISHOU_GE_IS_ON);
        Assert.False(AppConfig.WX_GE_IS_ON);
        Assert.Equal("1.0.0.230830_a_release", game.Sdk.GetVersionCode());
        // Assert.Single fails on none as well as on two, so reading several values, as above, must
        // not repeat the warning.
        var warning = Assert.Single(game.Host.Log, e => e.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'PlimoToolkit_AppConfig' is missing", warning.Message);
        Assert.Contains("defaults", warning.Message);
    }

    [Fact]
    public void AnUnreadableAssetGivesTheDefaultsWithOneErrorAndIsLeftAsItWas()
    {
        // The channel is given as text here, where the readable asset further down has the enum's
        // number; that one value makes the whole asset unreadable.
        using var game = new SdkHost(new Dictionary<string, object?> { ["CHANNEL"] = "Kest" });
        var path = Path.Combine(Resources.AssetsFolder, "config", AppConfigAsset.AssetName + ".json");
        // Read before the configuration is first used, so the comparison at the end would notice
        // the defaults being written over the broken file.
        var before = File.ReadAllText(path);
        Assert.Equal(AppChannel.Kest, AppConfig.CHANNEL);
        var error = Assert.Single(game.Host.Log, e => e.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(path, error.Message);
        Assert.Equal(before, File.ReadAllText(path));
    }

    /// <summary>
    /// Version, build date and build type all appear in the code: "2.1.3" and "240101" come first
    /// and "beta" ends it. A null id becomes an empty string, and a time-out of 0 becomes 60 with a
    /// warning that names the field.
    /// </summary>
    [Fact]
    public void TheAssetsValuesMakeTheVersionCodeAndBadOnesAreRepaired()
    {
        using var game = new SdkHost(new Dictionary<string, object?>
        {
            ["CHANNEL"] = (int)AppChannel.Vivo_Zorvik,
            ["VERSION"] = "2.1.3",
            ["BUILD_TYPE"] = (int)BuildType.Beta,
            ["BUILD_DATE_TIME"] = "240101",
            ["HUAWEI_APP_ID"] = null,
            ["SERVER_INFO_TIME_OUT"] = 0,
        });
        Assert.Equal("2.1.3.240101_v3_beta", game.Sdk.GetVersionCode());
        Assert.Equal("", AppConfig.HUAWEI_APP_ID);
        Assert.Equal(60f, AppConfig.SERVER_INFO_TIME_OUT);
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("SERVER_INFO_TIME_OUT"));
    }

    [Fact]
    public void ASecretFromTheEnvironmentWinsOverTheAssetAndAnEmptyOneDoesNot()
    {
        // The variable name is the prefix followed by the field name, so renaming a field also
        // renames its variable.
        const string variable = AppConfigAsset.SecretVariablePrefix + nameof(AppConfigAsset.WX_GE_ACCESS_TOKEN);
        const string emptyVariable = AppConfigAsset.SecretVariablePrefix + nameof(AppConfigAsset.BYTE_DANCE_GE_AES_KEY);
        Environment.SetEnvironmentVariable(variable, "from-environment");
        // On .NET versions before 9, setting an empty string deletes the variable; either way the
        // asset's value has to stand.
        Environment.SetEnvironmentVariable(emptyVariable, "");
        try
        {
            using var game = new SdkHost(new Dictionary<string, object?>
            {
                [nameof(AppConfigAsset.WX_GE_ACCESS_TOKEN)] = "from-asset",
                [nameof(AppConfigAsset.BYTE_DANCE_GE_AES_KEY)] = "key-from-asset",
            });
            Assert.Equal("from-environment", AppConfig.WX_GE_ACCESS_TOKEN);
            Assert.Equal("key-from-asset", AppConfig.BYTE_DANCE_GE_AES_KEY);
        }
        finally
        {
            // Environment variables belong to the whole process, so they are removed even when an
            // assertion fails; otherwise other tests would read these secrets.
            Environment.SetEnvironmentVariable(variable, null);
            Environment.SetEnvironmentVariable(emptyVariable, null);
        }
    }

    /// <summary>
    /// The sub-channel counts for Kest alone among these rows: HuaWei_Sea makes it a sea app and
    /// Huawei does not. Google is one even with an unknown sub-channel, while Android_Light and
    /// Test are not, even with HuaWei_Sea.
    /// </summary>
    [Theory]
    [InlineData(AppChannel.Kest, ChannelName.HuaWei_Sea, true)]
    [InlineData(AppChannel.Kest, ChannelName.Huawei, false)]
    [InlineData(AppChannel.Kest, ChannelName.Unknown, false)]
    [InlineData(AppChannel.Android_Light, ChannelName.HuaWei_Sea, false)]
    [InlineData(AppChannel.IOS_Oqra_China, ChannelName.Unknown, false)]
    [InlineData(AppChannel.IOS_Oqra_Sea, ChannelName.Unknown, true)]
    [InlineData(AppChannel.Google, ChannelName.Unknown, true)]
    [InlineData(AppChannel.Test, ChannelName.HuaWei_Sea, false)]
    public void ASeaAppIsAnOverseasChannelOrAPublisherBuildOnTheSeaSubChannel(AppChannel channel, ChannelName subChannel, bool sea)
    {
        using var game = SdkHost.OnChannel(channel);
        // Read for its effect, with the result discarded: the SDK has to be up before the
        // sub-channel is set on its manager.
        _ = game.Sdk;
        KestSDKManager.instance.ChannelValue = (int)subChannel;
        Assert.Equal(sea, CommonTool.IsSeaApp());
        Assert.Contains($"[CommonTool] IsSeaApp flag = {sea}", game.SdkLines());
    }
}
