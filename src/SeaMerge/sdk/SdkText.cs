using System.Collections;
using System.Globalization;

namespace Plimo;

/// <summary>How the SDK layer writes arguments into its log lines: invariant numbers, lists and maps as JSON.</summary>
internal static class SdkText
{
    public static string Format(string format, params object?[] args)
    {
        var texts = new object[args.Length];
        for (int i = 0; i < args.Length; i++)
            texts[i] = Of(args[i]);
        return string.Format(CultureInfo.InvariantCulture, format, texts);
    }

    public static string Of(object? value) => value switch
    {
        null => "",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable => PlimoJson.ToJson(value),
        _ => value.ToString() ?? "",
    };
}
