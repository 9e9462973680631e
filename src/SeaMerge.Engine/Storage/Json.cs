using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SeaMerge.Engine;

/// <summary>
/// The JSON of stored records and configuration assets: compact, public fields included, member
/// names matched exactly, unknown members ignored, missing ones left at the record's initialiser,
/// enums as numbers, floats written so they read back to the same value.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // stored texts stay readable (names in any script); they are never embedded in HTML
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNameCaseInsensitive = false,
        Converters = { new Vector2JsonConverter(), new Vector3JsonConverter() },
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a value; invalid text, or text that reads as null, throws a <see cref="JsonException"/>.</summary>
    public static T Deserialize<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            throw new JsonException($"Not a valid {typeof(T).Name} in JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        return value ?? throw new JsonException($"Not a valid {typeof(T).Name} in JSON: the text is null.");
    }

    public static bool TryDeserialize<T>(string text, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
    {
        try
        {
            value = Deserialize<T>(text)!;
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }
}
