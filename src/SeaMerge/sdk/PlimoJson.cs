using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using SeaMerge.Engine;

namespace Plimo;

/// <summary>The SDK layer's JSON: records written and read by member name.</summary>
public static class PlimoJson
{
    public static string ToJson(object? value) => value is null ? "null" : Json.Serialize<object>(value);

    /// <summary>Reads a record; text that is not one throws a <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string text) => Json.Deserialize<T>(text);

    public static bool TryFromJson<T>(string text, [NotNullWhen(true)] out T? value) =>
        Json.TryDeserialize(text, out value, out _);
}
