namespace Plimo;

// Analytics: every shape ends in the implementation's Track or TrackUserProperty.
public sealed partial class PlimoSdk
{
    public void Track(string eventName, string field, string value, EventLevel level) => Track(eventName, Pair(field, value), level);

    public void Track(string eventName, string field, int value, EventLevel level) => Track(eventName, Pair(field, value), level);

    public void Track(string eventName, string field, float value, EventLevel level) => Track(eventName, Pair(field, value), level);

    public void DotEvent(string eventName, string field, string value, EventLevel level) => Track(eventName, Pair(field, value), level);

    public void DotEvent(string eventName, string field, int value, EventLevel level) => Track(eventName, Pair(field, value), level);

    public void DotEvent(string eventName, string field, float value, EventLevel level) => Track(eventName, Pair(field, value), level);

    /// <summary>The flat list key1, value1, key2, value2, … tracked at <see cref="EventLevel.Level_0"/>.</summary>
    public void DoEventMultiple(string eventName, params object?[] keyValues) => DoEventMultipleWithLevel(eventName, EventLevel.Level_0, keyValues);

    public void DoEventMultipleWithLevel(string eventName, EventLevel level, params object?[] keyValues) =>
        Track(eventName, ToItems(keyValues), level);

    public void DoEventMultiple(string eventName, KVItems? items, EventLevel level) => Track(eventName, items, level);

    public void Track(string eventName, KVItems? items, EventLevel level) => Implementation?.Track(eventName, items ?? new KVItems(), level);

    public void TrackSpecial(SpecialEventName eventName, KVItems? items, EventLevel level) => Implementation?.TrackSpecial(eventName, items ?? new KVItems(), level);

    public void TrackUserProperty(KVItems? items)
    {
        if (!UserPropertyIsEnable)
        {
            Log("[PlimoSdk] 用户属性开关已关闭，略过上报");
            return;
        }
        Implementation?.TrackUserProperty(items ?? new KVItems());
    }

    public void TrackUserProperty(string property, object? value) => TrackUserProperty(One(property, value));

    public void SetUserProperty(KVItems? items) => TrackUserProperty(items);

    /// <summary>The flat list key1, value1, … reported as user properties.</summary>
    public void SetUserProperty(params object?[] data) => TrackUserProperty(ToItems(data));

    /// <summary>One pair; a missing value counts as 1.</summary>
    static KVItems Pair(string field, object? value) => One(field, value ?? 1);

    /// <summary>A pair without a key cannot be kept, as in a flat list.</summary>
    static KVItems One(string? key, object? value)
    {
        var items = new KVItems();
        if (key is not null)
            items[key] = value;
        return items;
    }

    /// <summary>Keys by their text; a pair whose key is null or empty is skipped, an odd last element ignored.</summary>
    static KVItems ToItems(object?[]? keyValues)
    {
        var items = new KVItems();
        if (keyValues is null)
            return items;
        for (int i = 0; i + 1 < keyValues.Length; i += 2)
        {
            var key = SdkText.Of(keyValues[i]);
            if (key.Length > 0)
                items[key] = keyValues[i + 1];
        }
        return items;
    }
}
