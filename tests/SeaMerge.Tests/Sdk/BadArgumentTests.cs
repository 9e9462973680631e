/*
 * Feeds the SDK layer null arguments and values that JSON cannot write, on channels with different
 * implementations and with the SDK log on and off. Analytics values are described by name and
 * built inside the test; the calls must return normally, and the log must show a readable
 * placeholder instead of the value. Cloud saves without a key and web requests without an address
 * must end in their failure callback with a fixed reason. The log switch is part of the cases
 * because log text is made only while it is on, so a bad value takes a different path in each
 * setting.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

/// <summary>Values and arguments the SDK layer cannot use are written or refused, never thrown into the game.</summary>
public sealed class BadArgumentTests
{
    /// <summary>A value whose member JSON reads throws.</summary>
    public sealed class Unreadable
    {
        /// <summary>
        /// The exception comes in the middle of writing the object, after the serializer has
        /// already accepted its type.
        /// </summary>
        public int Value => throw new InvalidOperationException("not readable");
    }

    /// <summary>A value that counts how often its member is read.</summary>
    public sealed class Watched
    {
        public int Reads;

        /// <summary>
        /// Counts before it returns, so the count goes up with each read, whatever the reader does
        /// with the value.
        /// </summary>
        public int Value => ++Reads;
    }

    /// <summary>
    /// Each name gives a fresh value that fails in its own way: numbers JSON has no form for, types
    /// a serializer rejects, a getter that throws, and a list that contains itself.
    /// </summary>
    static object? BadValue(string kind)
    {
        switch (kind)
        {
            case "NaN":
                return double.NaN;
            case "float infinity":
                return float.NegativeInfinity;
            case "type":
                return typeof(int);
            case "delegate":
                return (Action)(() => { });
            case "unreadable":
                return new Unreadable();
            case "loop":
                var loop = new List<object> { 1 };
                // The list becomes its own second element, so a writer that follows it without a
                // check would never come to an end.
                loop.Add(loop);
                return loop;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// Has to match the cases of BadValue; a name without a case there throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    static readonly string[] Kinds = ["NaN", "float infinity", "type", "delegate", "unreadable", "loop"];

    /// <summary>
    /// Calls with the bad argument built in. The casts on null choose between overloads that would
    /// otherwise be ambiguous or resolve differently.
    /// </summary>
    static readonly Dictionary<string, Action<PlimoSdk>> Calls = new()
    {
        ["null items"] = sdk => sdk.Track("drop", (KVItems)null!, EventLevel.Level_1),
        ["null field"] = sdk => sdk.Track("drop", (string)null!, 3, EventLevel.Level_1),
        ["null property"] = sdk => sdk.TrackUserProperty((string)null!, 3),
        ["null user properties"] = sdk => sdk.TrackUserProperty((KVItems)null!),
        ["NaN dot event"] = sdk => sdk.DotEvent("drop", "speed", float.NaN, EventLevel.Level_2),
        ["NaN in a flat list"] = sdk => sdk.DoEventMultiple("drop", "speed", double.NaN, "at", 2),
        ["NaN user property"] = sdk => sdk.SetUserProperty("speed", double.NaN),
    };

    /// <summary>
    /// Combines each call with two channels and both log settings: 6 kinds and 7 named calls make
    /// 13, times 4 gives 52 cases. Names are passed instead of values, so the test data itself
    /// stays printable.
    /// </summary>
    public static TheoryData<string, AppChannel, bool> AnalyticsCalls()
    {
        var data = new TheoryData<string, AppChannel, bool>();
        foreach (var call in Kinds.Select(k => "items with " + k).Concat(Calls.Keys))
            foreach (var channel in new[] { AppChannel.Test, AppChannel.Kest })
                foreach (var logging in new[] { true, false })
                    data.Add(call, channel, logging);
        return data;
    }

    /// <summary>
    /// A name with the "items with " prefix is cut down to its kind, so "items with NaN" builds NaN
    /// and sends it both as an event and as a user property. Other names are looked up in Calls.
    /// </summary>
    static void Run(string call, PlimoSdk sdk)
    {
        if (call.StartsWith("items with ", StringComparison.Ordinal))
        {
            var value = BadValue(call["items with ".Length..]);
            sdk.Track("drop", new KVItems { ["v"] = value }, EventLevel.Level_0);
            sdk.TrackUserProperty(new KVItems { ["v"] = value });
        }
        else
        {
            Calls[call](sdk);
        }
    }

    [Theory]
    [MemberData(nameof(AnalyticsCalls))]
    public void AnAnalyticsCallWithAValueTheLogCannotWriteNeverThrows(string call, AppChannel channel, bool logging)
    {
        using var game = SdkHost.OnChannel(channel, sdkLog: logging);
        var from = game.LogLength;
        Run(call, game.Sdk);
        // An exception in Run would already have failed the test. What is left to check is that
        // lines appear after the mark exactly when the log is on.
        Assert.Equal(logging, game.SdkLines(from).Count > 0);
    }

    /// <summary>
    /// Non-finite numbers keep their text, while other values are replaced by their runtime type
    /// name in angle brackets. typeof(int) is an instance of RuntimeType, hence that name. In the
    /// loop just the inner reference is replaced, so the 1 before it survives.
    /// </summary>
    [Theory]
    [InlineData("NaN", "\"NaN\"")]
    [InlineData("float infinity", "\"-Infinity\"")]
    [InlineData("type", "\"<RuntimeType>\"")]
    [InlineData("delegate", "\"<Action>\"")]
    [InlineData("unreadable", "\"<Unreadable>\"")]
    [InlineData("loop", "[1,\"<List`1>\"]")]
    public void AValueTheLogCannotWriteIsWrittenAsAPlaceholder(string kind, string written)
    {
        using var game = SdkHost.OnChannel(AppChannel.Test);
        // The good value before the bad one must still be written; one bad member may not cost the
        // rest of the line.
        game.Sdk.Track("drop", new KVItems { ["a"] = 1, ["v"] = BadValue(kind) }, EventLevel.Level_0);
        Assert.Contains("[BaseSdk] Track  未实现！ eventName：drop items：{\"a\":1,\"v\":" + written + "} level：Level_0", game.SdkLines());
    }

    /// <summary>
    /// Here the text is part of the data handed to the publisher, not merely of a log line, so the
    /// event is still sent and remains valid JSON.
    /// </summary>
    [Fact]
    public void ANonFiniteNumberReachesThePublisherAsItsText()
    {
        using var game = SdkHost.OnChannel(AppChannel.Kest);
        game.Sdk.Track("drop", new KVItems { ["speed"] = double.PositiveInfinity, ["angle"] = float.NaN }, EventLevel.Level_0);
        Assert.Contains("""[KestSDKManager] ReportEvent {"eventName":"drop","data":{"speed":"Infinity","angle":"NaN"},"level":0}""", game.SdkLines());
    }

    /// <summary>
    /// With the log on, the value is read exactly once; with it off, a read would mean that the
    /// text was built for nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheLogTextIsMadeOnlyWhileTheSdkLogIsOn(bool logging, int reads)
    {
        using var game = SdkHost.OnChannel(AppChannel.Test, sdkLog: logging);
        var watched = new Watched();
        game.Sdk.Track("drop", new KVItems { ["v"] = watched }, EventLevel.Level_0);
        Assert.Equal(reads, watched.Reads);
    }

    [Theory]
    [InlineData(AppChannel.Kest, true)]
    [InlineData(AppChannel.Kest, false)]
    [InlineData(AppChannel.Vivo_Zorvik, true)]
    [InlineData(AppChannel.Vivo_Zorvik, false)]
    public void ACloudSaveWithoutAKeyIsRefusedWithAWarningAndTheFailureCallback(AppChannel channel, bool logging)
    {
        using var game = SdkHost.OnChannel(channel, sdkLog: logging);
        var sdk = game.Sdk;
        sdk.CloudArchive_SetData("slot", 1, "kept");
        sdk.CloudArchive_SetData(null!, 2, "lost");
        // Both callbacks write to the same variable, so a wrong success would show up as "success"
        // instead of the reason.
        string? failed = null;
        sdk.CloudArchive_GetData(null!, _ => failed = "success", reason => failed = reason);
        Assert.Equal("no key", failed);
        // One warning is for the write and one for the read. They are looked for in the host's log
        // and are expected even with the SDK log off.
        Assert.Equal(2, game.Host.Log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("without a key", StringComparison.Ordinal)));
        // On Kest the saves are kept in the local store, where the good slot is there unharmed and
        // the one without a key has left nothing.
        if (channel == AppChannel.Kest)
            Assert.Equal("""{"slot":{"Key":"slot","Version":1,"Content":"kept"}}""", Store.GetString(LocalHostCloudArchiveServer.StoreKey));
    }

    [Theory]
    [InlineData(AppChannel.Test, false)]
    [InlineData(AppChannel.Test, true)]
    [InlineData(AppChannel.WeChat_Zorvik, false)]
    [InlineData(AppChannel.WeChat_Zorvik, true)]
    public void AWebRequestWithoutAnAddressEndsInItsFailureCallback(AppChannel channel, bool post)
    {
        using var game = SdkHost.OnChannel(channel);
        string? failed = null;
        if (post)
            game.Sdk.HttpPost(null!, null!, _ => failed = "success", reason => failed = reason, null, 1);
        else
            game.Sdk.HttpGet(null!, _ => failed = "success", reason => failed = reason, null, 1);
        // The failure may arrive in a later frame, so the game is run until a callback has
        // answered.
        game.RunUntil(() => failed is not null);
        // A null address is reported like an empty one, which is why the quotes have nothing
        // between them.
        Assert.Equal("invalid URL ''", failed);
    }
}
