using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { BaseMembersFirst } },
    };

    // Reflection lists a derived type's members before its base type's; declaration order reads base first.
    static void BaseMembersFirst(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.BaseType is null || info.Type.BaseType == typeof(object))
            return;
        var ordered = info.Properties
            .Select((property, index) => (property, index))
            .OrderBy(p => p.property.Order)
            .ThenBy(p => Depth((p.property.AttributeProvider as MemberInfo)?.DeclaringType))
            .ThenBy(p => p.index)
            .Select(p => p.property)
            .ToList();
        info.Properties.Clear();
        foreach (var property in ordered)
            info.Properties.Add(property);
    }

    static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }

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
        catch (ArgumentException e)
        {
            // A string holding half of a surrogate pair cannot even be turned into UTF-8 to be read.
            value = default;
            error = e.Message;
            return false;
        }
    }
}
