/*
 * Runs the SDK with recognisable secrets in its app configuration and checks that no message in
 * the host's log contains them. One test plays a whole session with secrets from both the
 * configuration file and an environment variable; the other puts a file in place that cannot be
 * parsed. Both first assert what AppConfig returns, then pass the log to AssertNoSecretIn.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class SecretTests
{
    const string AssetSecret = "asset-secret-7f3a9c";
    const string EnvironmentSecret = "environment-secret-51d2e8";
    const string Variable = AppConfigAsset.SecretVariablePrefix + nameof(AppConfigAsset.BILIBILI_GE_ACCESS_TOKEN);

    [Fact]
    public void NoLineOfAWholeRunShowsASecretOfTheConfiguration()
    {
        Environment.SetEnvironmentVariable(Variable, EnvironmentSecret);
        try
        {
            using var game = new SdkHost(new Dictionary<string, object?>
            {
                ["CHANNEL"] = (int)AppChannel.Kest,
                [nameof(AppConfigAsset.BYTE_DANCE_GE_AES_KEY)] = AssetSecret,
                [nameof(AppConfigAsset.WX_GE_ACCESS_TOKEN)] = AssetSecret,
                ["SERVER_INFO_TIME_OUT"] = 2,
            }, scenes: [SceneTypes.ModeBase], builders: new Dictionary<SceneTypes, Action> { [SceneTypes.ModeBase] = ModeBaseScene.Build });
            var bridge = SDkBridge.instance!;
            SeamlessData.mergeFirstBallComplete = true;
            var sdk = game.Sdk;
            bool answered = false;
            // Success and failure both end the wait, since the log has to stay clean whichever way
            // the time lookup goes.
            sdk.GetNTP(_ => answered = true, _ => answered = true);
            sdk.GetVersionCode();
            sdk.Track("run", new KVItems { ["a"] = 1 }, EventLevel.Level_0);
            sdk.GetDeviceInfo();
            game.RunUntil(() => answered);
            game.Host.Seconds(15);
            bridge.ShowRewarded("popup_failed", null, null);
            game.Host.Seconds(4);
            Assert.Equal(AssetSecret, AppConfig.WX_GE_ACCESS_TOKEN);
            Assert.Equal(EnvironmentSecret, AppConfig.BILIBILI_GE_ACCESS_TOKEN);
            Assert.True(game.Host.LogContains("展示插屏"));
            AssertNoSecretIn(game.Host.Log);
        }
        finally
        {
            // A null value removes the variable, which would otherwise stay set for later tests in
            // this process.
            Environment.SetEnvironmentVariable(Variable, null);
        }
    }

    [Fact]
    public void AnUnreadableConfigurationIsReportedWithoutItsSecret()
    {
        using var game = new SdkHost(config: null);
        var path = Path.Combine(Resources.AssetsFolder, "config", AppConfigAsset.AssetName + ".json");
        // The last value has no quotes and the closing brace is missing, so parsing fails in a
        // text that holds the secret twice.
        File.WriteAllText(path, $$"""{"CHANNEL":1,"WX_GE_ACCESS_TOKEN":"{{AssetSecret}}","BYTE_DANCE_GE_AES_KEY":{{AssetSecret}}""");
        Assert.Equal("", AppConfig.WX_GE_ACCESS_TOKEN);
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Error);
        AssertNoSecretIn(game.Host.Log);
    }

    static void AssertNoSecretIn(IReadOnlyList<LogEntry> log)
    {
        // An empty log would pass the search below without proving anything.
        Assert.NotEmpty(log);
        Assert.DoesNotContain(log, e => e.Message.Contains(AssetSecret, StringComparison.Ordinal) || e.Message.Contains(EnvironmentSecret, StringComparison.Ordinal));
    }
}
