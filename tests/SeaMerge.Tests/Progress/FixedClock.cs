namespace SeaMerge.Tests.Progress;

/// <summary>A wall clock that says what the test tells it, in a time zone of the test's choosing.</summary>
public sealed class FixedClock(DateTimeOffset utcNow, TimeSpan zoneOffset) : TimeProvider
{
    readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("test", zoneOffset, "test", "test");

    public override DateTimeOffset GetUtcNow() => utcNow;

    public override TimeZoneInfo LocalTimeZone => zone;
}
