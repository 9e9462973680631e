using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Plimo;

/// <summary>
/// How the SDK layer writes arguments into its log lines: invariant numbers, lists and maps as JSON.
/// Writing never fails: a value JSON cannot hold is written as a placeholder naming its type, and a
/// number that is not finite as its text.
/// </summary>
internal static class SdkText
{
    public static string Format(string format, params object?[] args)
    {
        var texts = new object[args.Length];
        for (int i = 0; i < args.Length; i++)
            texts[i] = Of(args[i]);
        return string.Format(CultureInfo.InvariantCulture, format, texts);
    }

    public static string Of(object? value)
    {
        // A log line must not take the game down, whatever a value's own ToString or members do.
        try
        {
            return value switch
            {
                null => "",
                string text => text,
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                IEnumerable => Json(value),
                _ => value.ToString() ?? "",
            };
        }
        catch (Exception)
        {
            return Placeholder(value!);
        }
    }

    static string Json(object value)
    {
        try
        {
            return PlimoJson.ToJson(value);
        }
        catch (Exception)
        {
            return PlimoJson.ToJson(Writable(value, new HashSet<object>(ReferenceEqualityComparer.Instance)));
        }
    }

    /// <summary>The value with every part JSON cannot hold replaced; a list or map met again inside itself becomes a placeholder.</summary>
    static object? Writable(object? value, HashSet<object> open)
    {
        switch (value)
        {
            case null or string or bool or char or decimal or Enum:
                return value;
            case double number:
                return double.IsFinite(number) ? number : number.ToString(CultureInfo.InvariantCulture);
            case float number:
                return float.IsFinite(number) ? number : number.ToString(CultureInfo.InvariantCulture);
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                return value;
            case IEnumerable when !open.Add(value):
                return Placeholder(value);
            case IDictionary map:
                var entries = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (DictionaryEntry entry in map)
                    entries[Of(entry.Key)] = Writable(entry.Value, open);
                open.Remove(value);
                return entries;
            case IEnumerable list:
                var items = new List<object?>();
                foreach (var item in list)
                    items.Add(Writable(item, open));
                open.Remove(value);
                return items;
            default:
                return Alone(value);
        }
    }

    static object Alone(object value)
    {
        try
        {
            using var written = JsonDocument.Parse(PlimoJson.ToJson(value));
            return written.RootElement.Clone();
        }
        catch (Exception)
        {
            return Placeholder(value);
        }
    }

    static string Placeholder(object value) => "<" + value.GetType().Name + ">";
}
