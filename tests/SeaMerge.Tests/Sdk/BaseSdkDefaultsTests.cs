/*
 * Pins down what the base SDK class answers when a channel does not support an operation. Each row
 * of the table holds a call, its expected return value, the exact log lines and the callbacks it
 * fires; one test runs the rows against the implementation of the Test channel and compares all
 * three results. Unsupported operations mostly end in their failure callback, so that game code
 * waiting for an answer goes on. A second test passes null callbacks and then turns the log switch
 * off.
 */
using Plimo;

namespace SeaMerge.Tests.Sdk;

public sealed class BaseSdkDefaultsTests : IDisposable
{
    /// <summary>
    /// A new host for each case, so the log and the static SDK state do not come from the row
    /// before.
    /// </summary>
    readonly SdkHost game = SdkHost.OnChannel(AppChannel.Test);

    public void Dispose() => game.Dispose();

    /// <summary>A channel implementation that overrides nothing.</summary>
    sealed class BareSdk : BaseSdk
    {
        public override void OnCreate() { }

        public override void InitSdk(Action? success, Action? fail) { }
    }

    /// <summary>
    /// The return value is the operation's answer; callbacks leave their mark in the list, in the
    /// order in which they fire.
    /// </summary>
    public delegate object? Call(BaseSdk sdk, List<string> calls);

    /// <summary>
    /// Columns are name, call, answer, log lines and callback marks. Marks carry the callback's
    /// arguments where there are some: Share gives "-1 不支持分享", which is the code and the reason,
    /// and RequestRemoteConfig gives "[]", which shows that it was called with empty text. Lines
    /// are compared exactly, including double spaces and full-width punctuation, so a change to a
    /// log text in the SDK has to be repeated here. Answers are compared as objects, so their type
    /// counts too: 0f for a duration, not 0.
    /// </summary>
    public static TheoryData<string, Call, object?, string[], string[]> Defaults => new()
    {
        { "HasVideo", (s, _) => s.HasVideo(), false, ["[BaseSdk] HasVideo 默认返回:false"], [] },
        { "ShowVideo", (s, c) => Do(() => s.ShowVideo("booster_bomb", () => c.Add("success"), () => c.Add("fail"))), null,
            ["[BaseSdk] ShowVideo 空实现！sceneName：booster_bomb 触发失败回调"], ["fail"] },
        { "ShowInters", (s, c) => Do(() => s.ShowInters("gameplay", () => c.Add("close"))), null,
            ["[BaseSdk] ShowInters  空实现！ sceneName：gameplay", "[BaseSdk] ShowInters  触发onclose"], ["close"] },
        { "ShowInterstitial", (s, c) => Do(() => s.ShowInterstitial("inter_loop", () => c.Add("show"), () => c.Add("close"))), null,
            ["[BaseSdk] ShowInterstitial 空实现！sceneName：inter_loop", "[BaseSdk] ShowInterstitial  onShow", "[BaseSdk] ShowInterstitial  onClose"], ["show", "close"] },
        { "ShowBanner", (s, _) => Do(() => s.ShowBanner(BannerType.Bottom)), null, ["[BaseSdk] ShowBanner  空实现！ bannerType：Bottom"], [] },
        { "ShowFloatIconAd", (s, _) => Do(() => s.ShowFloatIconAd(1.5f, 2)), null, ["[BaseSdk] ShowFloatIconAd  空实现！posX:1.5 posY:2"], [] },
        { "GetPatchAdFlag", (s, _) => s.GetPatchAdFlag(), false, ["[BaseSdk] GetNavigateBoxBannerFlag 默认返回:false"], [] },
        { "HasExit", (s, _) => s.HasExit(), true, ["[BaseSdk] HasExit 默认返回：true"], [] },
        { "GetChannelName", (s, _) => s.GetChannelName(), ChannelName.Unknown, ["[BaseSdk] GetChannelName 未实现！  默认返回:Unknown"], [] },
        { "GetNetWorkCountryIso", (s, _) => s.GetNetWorkCountryIso(), "unknown", ["[BaseSdk] GetNetWorkCountryIso 不支持！返回:unknown"], [] },
        { "GetDeviceType", (s, _) => s.GetDeviceType(), DeviceType.UnKnown, ["[BaseSdk] GetDeviceType result：UnKnown"], [] },
        { "GetRecordDuration", (s, _) => s.GetRecordDuration(), 0f, ["[BaseSdk] GetRecordDuration 不支持！返回0"], [] },
        { "ShareRecord", (s, c) => Do(() => s.ShareRecord(() => c.Add("success"), c.Add, () => c.Add("cancel"), "best", ["fish"])), null,
            ["[BaseSdk] ShareRecord 不支持！触发失败回调，title：best  topics：[\"fish\"]"], ["no support"] },
        { "Share", (s, c) => Do(() => s.Share(new() { ["k"] = "v" }, () => c.Add("success"), (code, why) => c.Add($"{code} {why}"))), null,
            ["[BaseSdk] Share  不支持！ dictionary：{\"k\":\"v\"}"], ["-1 不支持分享"] },
        { "SetImRankData", (s, c) => Do(() => s.SetImRankData(new ImRankData(), (ok, why) => c.Add($"{ok} {why}"))), null,
            ["[BaseSdk] SetImRankData 空实现!"], ["False SetImRankData 空实现!"] },
        { "UploadShareTask", (s, c) => Do(() => s.UploadShareTask("t1", "u2", "x", () => c.Add("success"), c.Add)), null,
            ["[BaseSdk] UploadShareTask  不支持！默认触发失败回调 taskId:t1 fromUid:u2,ext:x "], ["not support"] },
        { "RequestRemoteConfig", (s, c) => Do(() => s.RequestRemoteConfig(text => c.Add("[" + text + "]"))), null,
            ["[BaseSdk] RequestRemoteConfig  不支持！ 返回空"], ["[]"] },
        { "CloudArchive_Initialize", (s, c) => Do(() => s.CloudArchive_Initialize(() => c.Add("success"), c.Add)), null,
            ["[BaseSdk] CloudArchive_Initialize  默认初始化成功！"], ["success"] },
        { "CloudArchive_GetKeys", (s, c) => Do(() => s.CloudArchive_GetKeys(_ => c.Add("success"), c.Add)), null,
            ["[BaseSdk] CloudArchive_GetKeys  不支持！触发失败回调"], ["no support"] },
        { "CloudArchive_SetData", (s, _) => Do(() => s.CloudArchive_SetData("slot", 3, "x")), null,
            ["[BaseSdk] CloudArchive_SetData 不支持！ key:slot version:3 content:x"], [] },
        { "NavigateToSidebar", (s, c) => Do(() => s.NavigateToSidebar(() => c.Add("success"), c.Add)), null,
            ["[BaseSdk] NavigateToSidebar 不支持，触发失败回调"], ["not support"] },
        { "RequestAssetDelivery", (s, c) => Do(() => s.RequestAssetDelivery("pack", (a, b) => c.Add($"[{a}|{b}]"))), null,
            ["[BaseSdk] RequestAssetDelivery 空实现!"], ["[|]"] },
        { "LoginGooglePlayGame", (s, c) => Do(() => s.LoginGooglePlayGame(r => c.Add($"{r.code} {r.failMsg}"))), null,
            ["[BaseSdk] LoginGooglePlayGame 空实现 触发失败回调"], ["LoginNot login no pass"] },
        { "DoEventMultiple", (s, _) => Do(() => s.DoEventMultiple("drop", "a", 1)), null,
            ["[BaseSdk] DoEventMultiple  未实现！  eventName：drop keyValues:[\"a\",1]"], [] },
        { "Track", (s, _) => Do(() => s.Track("drop", new KVItems { ["a"] = 1.5 }, EventLevel.Level_2)), null,
            ["[BaseSdk] Track  未实现！ eventName：drop items：{\"a\":1.5} level：Level_2"], [] },
        { "CreateWXGameClubButton", (s, _) => s.CreateWXGameClubButton(1, 2, 3.5f, 4, "u").GetType().Name, "WXGameClubButton",
            ["[BaseSdk] CreateWXGameClubButton  不支持！返回模拟按钮 left：1 top：2 width:3.5 height：4 imageUrl：u"], [] },
        { "Login", (s, c) => Do(() => new BareSdk().Login(() => c.Add("success"), () => c.Add("fail"))), null,
            ["[BaseSdk] Login 空实现！"], [] },
        { "DemoSdk.InitSdk", (s, c) => Do(() => s.InitSdk(() => c.Add("success"), () => c.Add("fail"))), null,
            ["[DEMO_SDK] InitSdk 直接成功"], ["success"] },
        { "DemoSdk.LoginGoogle", (s, c) => Do(() => s.LoginGoogle((id, name) => c.Add("success"), () => c.Add("fail"))), null,
            ["[DEMO_SDK] Login 直接成功"], ["success"] },
    };

    /// <summary>
    /// Turns a call without a result into one that returns null, so it fits the delegate; its row
    /// then expects null as the answer.
    /// </summary>
    static object? Do(Action action)
    {
        action();
        return null;
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void EachDefaultGivesItsAnswerCallsItsCallbackAndWritesItsLine(string operation, Call call, object? answer, string[] lines, string[] calls)
    {
        // The implementation is taken directly, so the call does not pass through the PlimoSdk
        // front and its own lines cannot mix in.
        var sdk = game.Sdk.Implementation!;
        // Marked after the implementation has been fetched, so lines written while the SDK was
        // starting do not count.
        int from = game.LogLength;
        var seen = new List<string>();
        Assert.Equal(answer, call(sdk, seen));
        // The whole list is compared, so an additional line fails as well as a missing or
        // reordered one.
        Assert.Equal(lines, game.SdkLines(from));
        // Order matters: ShowInterstitial has to report "show" before "close". The message names
        // the row and the callbacks that were really seen.
        Assert.True(calls.SequenceEqual(seen), $"{operation}: {string.Join(", ", seen)}");
    }

    /// <summary>
    /// The calls in the first half have no assertion of their own: a null callback that was invoked
    /// without a check would throw and fail the test.
    /// </summary>
    [Fact]
    public void DefaultsGivenNoCallbacksDoNothingAndTheLinesNeedTheDebugSwitch()
    {
        var sdk = game.Sdk.Implementation!;
        sdk.ShowVideo("x", null, null);
        sdk.ShowInterstitial("x", null, null);
        sdk.ShareRecord(null, null, null, "", null);
        sdk.Share(new(), null, null);
        sdk.GetWxGameClubData([], null, null);
        sdk.LoadSnapshot(null);
        sdk.RequestRemoteConfig(null);
        // Turned off after the calls above, so they still go through the code that writes their
        // lines.
        PlimoSdk.LOG_MODE = false;
        // Taken after those calls, whose lines would otherwise make the log look used.
        int from = game.LogLength;
        sdk.HasInters();
        Assert.Empty(game.SdkLines(from));
    }
}
