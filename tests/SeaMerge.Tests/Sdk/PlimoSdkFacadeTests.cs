/*
 * Tests what the facade itself adds between a game and its channel: keeping the latest callbacks,
 * timing out requests, filtering tracked values, raising static events and running timers. The
 * game runs on Vivo_Zorvik, whose adapter takes its behaviour from ScriptedChannel.Current and
 * records there what reaches it. A test therefore sets the script before its call and afterwards
 * reads either the callbacks or the record. Native answers are imitated by calling the facade's
 * OnRewardVideoCallBack and OnExtraCallBack directly.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class PlimoSdkFacadeTests : IDisposable
{
    readonly SdkHost game = SdkHost.OnChannel(AppChannel.Vivo_Zorvik);
    /// <summary>
    /// Looked up at each use, because Reset replaces the Current object and a stored reference
    /// would go stale.
    /// </summary>
    ScriptedChannel Script => ScriptedChannel.Current;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANativeSuccessRunsOnlyTheLatestVideoRequestsSuccessAndRaisesTheEventOnce()
    {
        var sdk = game.Sdk;
        var seen = new List<string>();
        int events = 0;
        PlimoSdk.OnVideoRewardSuccessEvent += () => events++;
        sdk.ShowVideo("first", () => seen.Add("first ok"), () => seen.Add("first failed"));
        // Both requests reach the channel, but the facade holds one pair of callbacks, so this
        // pair replaces the first and "first ok" can no longer run.
        sdk.ShowVideo("second", () => seen.Add("second ok"), () => seen.Add("second failed"));
        Assert.Equal(2, Script.VideoRequests);
        sdk.OnRewardVideoCallBack(true);
        Assert.Equal(["second ok"], seen);
        Assert.Equal(1, events);
        // A failure report runs the latest failure action without raising the success event, so
        // events stays at 1.
        sdk.OnRewardVideoCallBack(false);
        Assert.Equal(["second ok", "second failed"], seen);
        Assert.Equal(1, events);
    }

    [Fact]
    public void OnlyTheInterstitialCloseCodeRunsTheLatestCloseAction()
    {
        int first = 0, second = 0;
        game.Sdk.ShowInters("a", () => first++);
        game.Sdk.ShowInters("b", () => second++);
        // A code other than IntersOnClose must leave both close actions alone.
        game.Sdk.OnExtraCallBack((CallBackCode)7, "");
        Assert.Equal((0, 0), (first, second));
        game.Sdk.OnExtraCallBack(CallBackCode.IntersOnClose, "");
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(["a", "b"], Script.Interstitials.Select(i => i.Placement));
    }

    /// <summary>
    /// The earlier moment wins. An answer due at 5 with a time-out of 2 gives an empty text at 2;
    /// one due at 1 arrives itself at 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, "", 2f)]
    [InlineData(1f, 2f, "{\"inter_capping\":45}", 1f)]
    public void ARemoteConfigRequestCompletesOnceWithTheFirstOfTheAnswerAndTheTimeOut(float answerAfter, float timeOut, string expected, float expectedAt)
    {
        Script.RemoteConfigDelay = answerAfter;
        Script.RemoteConfigAnswer = "{\"inter_capping\":45}";
        var answers = new List<(string Text, float At)>();
        game.Sdk.RequestRemoteConfig(text => answers.Add((text, game.Host.GameTime)), timeOut);
        // Eight seconds cover both the answer and the time-out in either case, so a second
        // completion would show up in the list.
        game.Host.Seconds(8);
        var answer = Assert.Single(answers);
        Assert.Equal(expected, answer.Text);
        Assert.Equal(expectedAt, answer.At, 1);
    }

    [Fact]
    public void AFlatKeyValueListTracksItsPairsSkippingEmptyKeysAndAnOddEnd()
    {
        // Values are read in pairs: "a" with 1 is kept, the pair with the empty key is dropped,
        // and "c" has no partner and is dropped too.
        game.Sdk.DoEventMultiple("merge", "a", 1, "", 2, "c");
        // The null key takes its value 5 with it, and the numeric key 7 is turned into the text
        // "7".
        game.Sdk.DoEventMultipleWithLevel("boost", EventLevel.Level_3, null, 5, 7, "seven");
        game.Sdk.DotEvent("score", "value", 12, EventLevel.Level_1);
        // A null value does not remove the pair; it is tracked as 1. The cast tells the compiler
        // which overload is meant.
        game.Sdk.Track("open", "from", (string)null!, EventLevel.Level_2);
        Assert.Collection(Script.Tracked,
            t => Assert.Equal(("merge", """{"a":1}""", EventLevel.Level_0), (t.EventName, t.Items.ToString(), t.Level)),
            t => Assert.Equal(("boost", """{"7":"seven"}""", EventLevel.Level_3), (t.EventName, t.Items.ToString(), t.Level)),
            t => Assert.Equal(("score", """{"value":12}""", EventLevel.Level_1), (t.EventName, t.Items.ToString(), t.Level)),
            t => Assert.Equal(("open", """{"from":1}""", EventLevel.Level_2), (t.EventName, t.Items.ToString(), t.Level)));
    }

    [Fact]
    public void UserPropertiesAreSkippedWithALineWhileTheirSwitchIsOff()
    {
        PlimoSdk.UserPropertyIsEnable = false;
        game.Sdk.SetUserProperty("level", 3);
        Assert.Contains("[PlimoSdk] 用户属性开关已关闭，略过上报", game.SdkLines());
        PlimoSdk.UserPropertyIsEnable = true;
        // With the switch on the call reaches the channel, where the default of BaseSdk writes the
        // line checked next.
        game.Sdk.TrackUserProperty("level", 4);
        Assert.Contains("[BaseSdk] TrackUserProperty  未实现！  items：{\"level\":4}", game.SdkLines());
    }

    /// <summary>
    /// Values are numbered by position, so types 4, 1, 1 carry v0, v1, v2 and the first entry of
    /// type 1 gives v1. A null list and a list without type 1 end in different error texts.
    /// </summary>
    [Theory]
    [InlineData(null, null, "返回数据为null")]
    [InlineData(new long[] { 4 }, null, "找不到匹配数据")]
    [InlineData(new long[] { 4, 1, 1 }, "v1", null)]
    public void TheGameClubJoinTimeIsTheFirstEntryOfItsDataType(long[]? types, string? value, string? error)
    {
        Script.ClubData = types?.Select((t, i) => new WxGameClubData { dataType = t, value = "v" + i }).ToList();
        string? got = null, failed = null;
        game.Sdk.GetWxGameClubDataJoinTime(v => got = v, e => failed = e);
        Assert.Equal((value, error), (got, failed));
    }

    [Fact]
    public void AnEmptyEntryInTheGameClubsAnswerIsPassedOver()
    {
        Script.ClubData = [null!, new WxGameClubData { dataType = 1, value = "joined" }];
        string? got = null, failed = null;
        game.Sdk.GetWxGameClubDataJoinTime(v => got = v, e => failed = e);
        Assert.Equal(("joined", (string?)null), (got, failed));
    }

    [Fact]
    public void EventSubscribersAddedFromManyThreadsAtOnceAreAllKept()
    {
        int calls = 0;
        // 8 threads with 500 subscriptions each make 4000. An unguarded read and write of the
        // delegate would lose some when two threads overlap.
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 500; i++)
                PlimoSdk.OnCloudArchiveSyncBeginEvent += () => Interlocked.Increment(ref calls);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        game.Sdk.InvokeOnCloudArchiveSyncBegin();
        Assert.Equal(4000, calls);
        bool? paused = null;
        // Kept in a variable so that the same delegate is added and removed; two separate lambdas
        // would not match and the listener would stay.
        Action<bool> listener = p => paused = p;
        PlimoSdk.OnIOSPauseGameEvent += listener;
        PlimoSdk.OnIOSPauseGameEvent -= listener;
        game.Sdk.InvokeIOSPauseEvent(true);
        Assert.Null(paused);
    }

    [Fact]
    public void TimersRunTheirCallbackAfterTheirDelayAndANullOneIsRefusedWithALine()
    {
        var at = new List<float>();
        // The longer timer is started first, yet the expected order is by delay, 0.5 and then 1.5.
        // The two null callbacks add nothing to the list.
        game.Sdk.WaitTo(1.5f, () => at.Add(game.Host.GameTime));
        game.Sdk.StartDelayedCallback(0.5f, () => at.Add(game.Host.GameTime));
        game.Sdk.StartDelayedCallback(0.5f, null);
        game.Sdk.WaitTo(0.2f, null);
        game.Host.Seconds(2);
        Assert.Equal([0.5f, 1.5f], at.Select(t => MathF.Round(t, 1)));
        Assert.True(game.Host.LogContains("Callback is null. No action will be executed."));
    }

    [Fact]
    public void CloudSavesOfAChannelThatStoresThemGoToItsImplementation()
    {
        // No local server exists on this channel, so the request must go to the adapter. Either
        // callback fills failed, so a wrong success would be visible as well.
        Assert.Null(game.Host.Find<LocalHostCloudArchiveServer>());
        string? failed = null;
        game.Sdk.CloudArchive_GetData("save", _ => failed = "success", e => failed = e);
        Assert.Equal("no support", failed);
    }
}
