/*
 * Gives the analytics calls of the SDK base class defaults that format their arguments into one
 * log line through `Say` and send nothing. The three `DotEvent` overloads meet in `LogDotEvent`,
 * while the other methods each write their own line. A channel overrides what its backend
 * supports.
 */
namespace Plimo;

// Analytics: every default only logs.
public abstract partial class BaseSdk
{
    /// <summary>
    /// The three overloads are separate virtual methods: overriding this one leaves the int and
    /// float forms on the logging default.
    /// </summary>
    public virtual void DotEvent(string eventName, string field, string value, EventLevel level) => LogDotEvent(eventName, field, value, level);

    public virtual void DotEvent(string eventName, string field, int value, EventLevel level) => LogDotEvent(eventName, field, value, level);

    public virtual void DotEvent(string eventName, string field, float value, EventLevel level) => LogDotEvent(eventName, field, value, level);

    /// <summary>
    /// Takes the value as `object` so that text, int and float share one format; the numbers are
    /// boxed on the way.
    /// </summary>
    static void LogDotEvent(string eventName, string field, object? value, EventLevel level) =>
        Say("[BaseSdk] DotEvent  未实现！  eventName：{0}  field:{1} value:{2} level:{3}", eventName, field, value, level);

    public virtual void DoEventMultipleWithLevel(string eventName, EventLevel level, params object?[] keyValues) =>
        Say("[BaseSdk] DoEventMultipleWithLevel  未实现！  eventName：{0}  level:{1} keyValues:{2}", eventName, level, keyValues);

    public virtual void DoEventMultiple(string eventName, params object?[] keyValues) =>
        Say("[BaseSdk] DoEventMultiple  未实现！  eventName：{0} keyValues:{1}", eventName, keyValues);

    public virtual void DoEventMultiple(string eventName, KVItems items, EventLevel level) =>
        Say("[BaseSdk] DoEventMultiple  未实现！  eventName：{0} items:{1} level:{2}", eventName, items, level);

    /// <summary>
    /// The brackets make the whole array the single argument for {0}. Passed bare, an object array
    /// could be taken as the argument list itself, and {0} would then show just its first element.
    /// </summary>
    public virtual void SetUserProperty(params object?[] data) =>
        Say("[BaseSdk] SetUserProperty  未实现！  data：{0} ", [data]);

    public virtual void SetUserProperty(KVItems items) =>
        Say("[BaseSdk] SetUserProperty  未实现！  items：{0} ", items);

    public virtual void TrackUserProperty(KVItems items) =>
        Say("[BaseSdk] TrackUserProperty  未实现！  items：{0}", items);

    public virtual void Track(string eventName, KVItems items, EventLevel level) =>
        Say("[BaseSdk] Track  未实现！ eventName：{0} items：{1} level：{2}", eventName, items, level);

    public virtual void TrackSpecial(SpecialEventName eventName, KVItems items, EventLevel level) =>
        Say("[BaseSdk] TrackSpecial  未实现！ eventName：{0} items：{1} level：{2}", eventName, items, level);
}
