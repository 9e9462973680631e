/*
 * Follows a remote config answer from the scripted channel through the Store into the shared
 * config record. Adding an SDkBridge starts the request; an answer in time is stored key by key
 * and then read into the record, while after three seconds the refresh goes ahead with what is
 * already stored. The last test calls RemoteConfigAnswer.TryStore directly to pin which texts are
 * accepted.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Sdk;

namespace SeaMerge.Tests.Services;

public sealed class RemoteConfigRefreshTests : IDisposable
{
    readonly SdkHost game = SdkHost.OnChannel(AppChannel.Vivo_Zorvik);

    public void Dispose() => game.Dispose();

    static RemoteConfigData Remote => GameServiceController.instance.gameConfig.remoteConfig;

    [Fact]
    public void AnAnswerWithinThreeSecondsIsStoredUnderItsKeysAndRefreshesTheRecord()
    {
        ScriptedChannel.Current.RemoteConfigDelay = 1;
        // The "session" entry is not a remote config key. It must be refused with a warning, or an
        // answer could overwrite the player's own saved value, set to 4 below.
        ScriptedChannel.Current.RemoteConfigAnswer = """{"inter_capping":45,"wave_enable":true,"config_booster":[{"a":1}],"session":99}""";
        UserData.session = 4;
        new GameObject("SDkBridge").AddComponent<SDkBridge>();
        game.Host.Seconds(1.2f);
        Assert.Equal((45, true), (Remote.interCapping, Remote.wave_enable));
        // A nested value is kept as its JSON text.
        Assert.Equal("""[{"a":1}]""", Remote.configBooster);
        Assert.Equal("45", Store.GetString("inter_capping"));
        Assert.Equal(4, UserData.session);
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("'session'"));
    }

    [Fact]
    public void ALateAnswerIsDroppedAndTheStoredValuesRefreshAtTheTimeOut()
    {
        ScriptedChannel.Current.RemoteConfigDelay = 5;
        ScriptedChannel.Current.RemoteConfigAnswer = """{"inter_capping":45}""";
        Store.SetString("inter_start", "7");
        new GameObject("SDkBridge").AddComponent<SDkBridge>();
        // Just short of the three second limit, so no refresh has run yet.
        game.Host.Seconds(2.9f);
        Assert.Equal(0, game.Host.LogCount("UpdateData"));
        // This reaches 5.9 seconds, past both the time-out at 3 and the answer at 5, so the single
        // refresh shows that the late answer caused none.
        game.Host.Seconds(3);
        Assert.Equal(1, game.Host.LogCount("UpdateData"));
        Assert.Equal((90, 7), (Remote.interCapping, Remote.interStart));
        Assert.False(Store.HasKey("inter_capping"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("[1,2]", false)]
    [InlineData("{\"inter_start\":", false)]
    [InlineData("{}", true)]
    [InlineData("{\"inter_start\":\"12\",\"AOA_enable\":false,\"timeout_pvp\":null}", true)]
    public void OnlyAJsonObjectIsAUsableAnswer(string answer, bool usable)
    {
        Assert.Equal(usable, RemoteConfigAnswer.TryStore(answer));
        // "{}" is usable but stores nothing; its length of 2 separates it from the last row. There
        // the string "12" is stored without quotes, false becomes "0" and null leaves its key
        // absent.
        Assert.Equal(usable && answer.Length > 2 ? "12" : "", Store.GetString("inter_start"));
        Assert.Equal(usable && answer.Length > 2 ? "0" : "", Store.GetString("AOA_enable"));
        Assert.False(Store.HasKey("timeout_pvp"));
    }
}
