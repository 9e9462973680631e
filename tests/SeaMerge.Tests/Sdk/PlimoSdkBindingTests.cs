/*
 * Checks how the facade chooses a channel implementation, what it answers when it has none, and
 * how long it and its static state live. SdkHost.OnChannel starts a game for a channel, and
 * reading game.Sdk makes the facade that binds the class. A channel without a binding falls back
 * to DemoSdk, whereas a bound class that cannot be used leaves Implementation null and the facade
 * answers by itself. A second class compares BaseSdk with the facade by reflection, so that an
 * operation added to one and forgotten in the other is noticed.
 */
using Plimo;

namespace SeaMerge.Tests.Sdk;

public sealed class PlimoSdkBindingTests
{
    [Theory]
    [InlineData(AppChannel.Kest, typeof(KestSdk), "1.0.0.230830_a_release")]
    [InlineData(AppChannel.Test, typeof(DemoSdk), "1.0.0.230830_unknown_release")]
    [InlineData(AppChannel.Unknown, typeof(DemoSdk), "1.0.0.230830_unknown_release")]
    [InlineData(AppChannel.Vivo_Zorvik, typeof(VivoZorvik), "1.0.0.230830_v3_release")]
    [InlineData(AppChannel.WeChat_Zorvik, null, "1.0.0.230830_w3_release")]
    [InlineData(AppChannel.Huawei_Zorvik, null, "1.0.0.230830_h_release")]
    [InlineData(AppChannel.Oppo_Zorvik, null, "1.0.0.230830_o3_release")]
    public void TheChannelPicksItsImplementationByClassNameAndNamesTheVersion(AppChannel channel, Type? implementation, string versionCode)
    {
        using var game = SdkHost.OnChannel(channel);
        Assert.Equal(implementation, game.Sdk.Implementation?.GetType());
        // The version text follows the channel and not the implementation: the three channels
        // whose Implementation is null still get their own suffix, such as w3 for WeChat_Zorvik.
        Assert.Equal(versionCode, game.Sdk.GetVersionCode());
        Assert.True(game.Host.LogContains("[SDK调用成功] GetVersionCode result：" + versionCode));
        Assert.True(game.Host.LogContains($"[PlimoSdk] Channel:{channel}"));
        Assert.Equal("PlimoSdk", game.Sdk.GameObject.Name);
    }

    [Fact]
    public void AChannelWithoutBindingSaysSoAndTheDefaultAnswersNoVideoAndClosesAtOnce()
    {
        using var game = SdkHost.OnChannel(AppChannel.Test);
        Assert.False(game.Sdk.GetVideoFlag());
        Assert.True(game.Host.LogContains("未绑定SDK Class Channel:Test 采用默认实现：DemoSdk"));
        int closed = 0;
        game.Sdk.ShowInters("any", () => closed++);
        // No frame has run since the request, so the close action was called inside ShowInters.
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The three channels fail at different stages: the class is not found, it is found but has the
    /// wrong base, or creating it throws. The facade must end in the same state after each.
    /// </summary>
    [Theory]
    [InlineData(AppChannel.WeChat_Zorvik, "Plimo.WXZorvik is not in this build")]
    [InlineData(AppChannel.Huawei_Zorvik, "Plimo.HuaweiZorvik is not a BaseSdk")]
    [InlineData(AppChannel.Oppo_Zorvik, "Plimo.OppoZorvik cannot be made (the channel's native library is missing)")]
    public void ABoundClassThatCannotServeLeavesNoImplementationAndEveryCallItsOwnAnswer(AppChannel channel, string error)
    {
        using var game = SdkHost.OnChannel(channel);
        var sdk = game.Sdk;
        Assert.Null(sdk.Implementation);
        Assert.True(game.Host.LogContains(error));
        Assert.Equal(ChannelName.Unknown, sdk.GetChannelName());
        Assert.False(sdk.GetIntersFlag());
        Assert.Equal(NetworkType.UnKnown, sdk.GetNetworkType());
        Assert.Equal("", sdk.GetNetWorkCountryIso());
        Assert.Equal(SeaMerge.Engine.Device.UniqueIdentifier, sdk.GetSDKUserID());
        Assert.Equal(SeaMerge.Engine.Device.UniqueIdentifier, sdk.GetDeviceInfo().gaid);
        Assert.Equal(new System.Numerics.Vector2(540, 960), sdk.GetMiniGameScreenSize());
        Assert.NotNull(sdk.CreateWXGameClubButton(0, 0, 10, 10, ""));
        // Success callbacks write into the same list, so an unexpected success would break the
        // comparison just as a missing failure would.
        var failures = new List<string>();
        sdk.GetWxGameClubData([(1, "")], _ => failures.Add("success"), failures.Add);
        sdk.UploadShareTask("t", "u", "e", () => failures.Add("success"), failures.Add);
        sdk.OpenCustomerServiceConversation(() => failures.Add("success"), () => failures.Add("fail"));
        Assert.Equal(["no support", "not support", "fail"], failures);
        string? config = null;
        // With no implementation the empty answer comes at once; the time-out of 3 is not waited
        // for, as no frame runs before the assert.
        sdk.RequestRemoteConfig(answer => config = answer, 3);
        Assert.Equal("", config);
        var started = new List<string>();
        sdk.InitSdk(() => started.Add("init"), () => started.Add("init failed"));
        sdk.Login(() => started.Add("login"), () => started.Add("login failed"));
        Assert.Equal(["init failed", "login failed"], started);
    }

    [Fact]
    public void TheFacadeIsMadeOnceAndItsStaticsEndWithItsGame()
    {
        using (var game = SdkHost.OnChannel(AppChannel.Test))
        {
            // Asking HasInstance must not make the facade; otherwise this would already be true.
            Assert.False(PlimoSdk.HasInstance);
            var first = PlimoSdk.instance;
            Assert.Same(first, PlimoSdk.instance);
            Assert.True(PlimoSdk.HasInstance);
            // This and the next three statements alter static state on purpose, so that the
            // asserts after the block can tell whether closing the game put it back.
            PlimoSdk.UserPropertyIsEnable = false;
            PlimoSdk.OnVideoRewardSuccessEvent += () => throw new InvalidOperationException("a listener of an ended game ran");
            HttpApi.ip = "1.2.3.4";
            HttpApi.hasCacheIp = true;
            // The facade has to outlive a scene change, and the new scene must not bring a second
            // one.
            game.Host.Runtime.Scenes.LoadScene(nameof(SceneTypes.Home));
            game.Host.Frames(1);
            Assert.Same(first, PlimoSdk.instance);
            Assert.Single(game.Host.FindAll<PlimoSdk>());
        }
        Assert.False(PlimoSdk.HasInstance);
        Assert.False(PlimoSdk.LOG_MODE);
        Assert.True(PlimoSdk.UserPropertyIsEnable);
        Assert.False(HttpApi.hasCacheIp);
        using var next = SdkHost.OnChannel(AppChannel.Test);
        // If the throwing listener had survived the first game, this call would run it and fail
        // the test.
        next.Sdk.InvokeVideoSuccess();
    }

    [Fact]
    public void TheFirstAccessFromManyThreadsMakesOneFacade()
    {
        using var game = SdkHost.OnChannel(AppChannel.Test);
        var seen = new PlimoSdk[8];
        var threads = Enumerable.Range(0, seen.Length).Select(i => new Thread(() => seen[i] = PlimoSdk.instance)).ToList();
        // All threads start before any is joined, so their first accesses can overlap; starting
        // and joining one by one would test nothing. Each thread writes only its own slot of seen.
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Single(seen.Distinct());
        Assert.Single(game.Host.FindAll<PlimoSdk>());
    }
}

public sealed class PlimoSdkCatalogueTests
{
    [Fact]
    public void EveryOperationOfTheBaseHasAFacadeOperationOfTheSameNameAndArguments()
    {
        var facade = typeof(PlimoSdk).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Select(Signature)
            .ToHashSet();
        // The DeclaringType condition drops the virtual methods inherited from object, such as
        // ToString, which are not SDK operations.
        var missing = typeof(BaseSdk).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            // the facade's remote-configuration request adds a time-out
            .Where(m => m.IsVirtual && m.DeclaringType == typeof(BaseSdk) && m.Name is not (nameof(BaseSdk.OnCreate) or nameof(BaseSdk.RequestRemoteConfig)))
            .Select(Signature)
            .Where(s => !facade.Contains(s))
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Builds the text the two sets are compared by, for example "Void Login(Action, Action)". Type
    /// names are the short ones, so generic arguments do not show: Action&lt;string&gt; and
    /// Action&lt;bool&gt; both read Action`1.
    /// </summary>
    static string Signature(System.Reflection.MethodInfo m) =>
        $"{m.ReturnType.Name} {m.Name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})";
}
