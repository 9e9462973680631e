/*
 * Checks what EventController writes to the log, the tag rendering of the two log sinks, and the
 * table of event names. The constructor boots scene A, whose builder adds the controller, so the
 * static instance is set before any test body runs. xUnit makes a new object of this class for
 * each test, so the host and its log start afresh and a test can assert on the whole of host.Log.
 */
using System.Reflection;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Services;

public sealed class EventControllerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly EventController events;

    public EventControllerTests()
    {
        host.Register("A", () => new GameObject("events").AddComponent<EventController>());
        host.Register("B", () => new GameObject("b"));
        host.Boot("A");
        events = EventController.instance!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row pairs a call with its exact line. With two or three parameters the names come first
    /// and the values after, so ("two", "b", "a", "2", "1") reads b = 2, a = 1, in call order and
    /// not sorted. An empty value keeps its place, as "y : ;".
    /// </summary>
    public static TheoryData<Action<EventController>, string> Lines => new()
    {
        { e => e.LogEvent(ConstEventName.open_app), "[<color=orange>Analytics</color>] <color=yellow>open_app</color>" },
        { e => e.LogEvent(ConstEventName.pvp_complete, "status_win", "False"),
            "[<color=orange>Analytics</color>] <color=yellow>pvp_complete : status_win : False</color>" },
        { e => e.LogEvent(ConstEventName.high_score, "score range", "0"),
            "[<color=orange>Analytics</color>] <color=yellow>high_score : score range : 0</color>" },
        { e => e.LogEvent("two", "b", "a", "2", "1"), "[<color=orange>Analytics</color>] <color=yellow>two : {b : 2; a : 1}</color>" },
        { e => e.LogEvent("three", "x", "y", "z", "1", "", "3"), "[<color=orange>Analytics</color>] <color=yellow>three : {x : 1; y : ; z : 3}</color>" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachEventIsOneLineInTheAnalyticsShape(Action<EventController> send, string line)
    {
        send(events);
        var entry = Assert.Single(host.Log);
        Assert.Equal((LogLevel.Info, line), (entry.Level, entry.Message));
    }

    [Fact]
    public void TwoParametersOfOneNameAreACallerErrorAndWriteNothing()
    {
        // The repeated name is rejected before a line is written, so the log stays empty.
        var e = Assert.Throws<ArgumentException>(() => events.LogEvent("dup", "a", "a", "1", "2"));
        Assert.Contains("'a'", e.Message, StringComparison.Ordinal);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void ATerminalShowsTheTagsAsColoursAndTheLogFileKeepsThemAsWritten()
    {
        const string line = "[<color=orange>Analytics</color>] <color=yellow>open_app</color>";
        // Orange becomes colour 208 of the 256-colour palette, yellow the basic code 33, and a
        // closing tag becomes a reset.
        Assert.Equal("[\u001b[38;5;208mAnalytics\u001b[0m] \u001b[33mopen_app\u001b[0m", ConsoleLogSink.ToAnsi(line));
        var path = Path.Combine(host.DataFolder, "analytics.log");
        // The sink is disposed before the file is read, so the line is flushed and the file
        // released.
        using (var file = new FileLogSink(path))
            file.Write(new LogEntry(LogLevel.Info, line));
        Assert.EndsWith("[info] " + line, File.ReadAllText(path).TrimEnd('\n'), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryEventNameIsAConstantOfItsOwnName()
    {
        var names = typeof(ConstEventName).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        Assert.All(names, f => Assert.Equal(f.Name, f.GetRawConstantValue()));
        // The count is fixed here, so adding or removing a constant must change this number too.
        Assert.Equal(26, names.Count);
    }

    [Fact]
    public void OneLoggerLivesAcrossSceneLoadsAndALaterOneDestroysItself()
    {
        var copy = new GameObject("copy").AddComponent<EventController>();
        // Loading B replaces the scene the controller was built in, so surviving it shows that it
        // outlives its scene.
        host.Runtime.Scenes.LoadScene("B");
        host.Frames(1);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(events, EventController.instance);
        Assert.False(events.GameObject.IsDestroyed);
    }
}
