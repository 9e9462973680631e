/*
 * Covers how GameSetting.instance gets its object: it takes the one the booted scene holds, or
 * logs an error and makes one with default values. Both tests register a scene builder, boot that
 * scene and only then ask for the instance, since the look-up depends on what the scene contains.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class GameSettingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSettingOfTheSceneIsFoundAndAnswersForItsChannelType()
    {
        host.Register("S", () =>
        {
            var setting = new GameObject("Setting").AddComponent<GameSetting>();
            setting.appChannelType = ChannelType.WeiXin;
            setting.analyticsType = AnalyticsType.GravityEngine;
        });
        host.Boot("S");
        var found = GameSetting.instance;
        Assert.Equal("Setting", found.GameObject.Name);
        // Five answers follow appChannelType, so WeiXin makes just the third true; the last
        // follows analyticsType instead.
        Assert.Equal((false, false, true, false, false, true),
            (found.IsAndroid(), found.IsIos(), found.IsWeiXin(), found.IsTiKTok(), found.IsNoAd(), found.isGravityEngine()));
        Assert.DoesNotContain(host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WithoutOneInTheSceneItSaysSoAndMakesOneWithTheDefaults()
    {
        host.Register("S", () => { });
        host.Boot("S");
        var made = GameSetting.instance;
        // The instance is read twice, so the single error asserted below also shows that the
        // second read finds the made object.
        Assert.Same(made, GameSetting.instance);
        Assert.Equal("GameSetting", made.GameObject.Name);
        Assert.True(made.IsAndroid());
        Assert.False(made.isGravityEngine());
        Assert.Single(host.Log, e => e.Level == LogLevel.Error && e.Message == "GameSettingis nothing");
    }
}
