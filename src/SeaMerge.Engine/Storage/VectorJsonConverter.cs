/*
 * Converts small float vectors to and from JSON objects whose member names come from the subclass
 * constructor. A name's index is what ties a JSON member to a component: Read fills a span by that
 * index for Compose, and Write has Decompose fill the same layout. A subclass must therefore keep
 * its names, Compose and Decompose in one order.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SeaMerge.Engine;

/// <summary>
/// A vector as an object of named float components ({"x":…,"y":…}); a missing component reads as
/// zero, an unknown member is skipped.
/// </summary>
internal abstract class VectorJsonConverter<T> : JsonConverter<T> where T : struct
{
    readonly JsonEncodedText[] names;

    protected VectorJsonConverter(params string[] names)
    {
        // Encoded once here, so Write need not escape the names again and IndexOf can compare
        // bytes without making strings.
        this.names = Array.ConvertAll(names, n => JsonEncodedText.Encode(n));
    }

    protected abstract T Compose(ReadOnlySpan<float> components);

    protected abstract void Decompose(T value, Span<float> components);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {typeof(T).Name} must be a JSON object, not {reader.TokenType}.");
        Span<float> components = stackalloc float[names.Length];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The name must be matched before the next Read moves the reader on to the value. If a
            // name is repeated, the last value wins.
            int index = IndexOf(ref reader);
            reader.Read();
            // Skip passes over a whole nested object or array, so its inner members are not
            // mistaken for components.
            if (index >= 0)
                components[index] = reader.GetSingle();
            else
                reader.Skip();
        }
        if (reader.TokenType != JsonTokenType.EndObject)
            throw new JsonException($"A {typeof(T).Name} object is not closed.");
        return Compose(components);
    }

    int IndexOf(ref Utf8JsonReader reader)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (reader.ValueTextEquals(names[i].EncodedUtf8Bytes))
                return i;
        }
        return -1;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        Span<float> components = stackalloc float[names.Length];
        Decompose(value, components);
        writer.WriteStartObject();
        for (int i = 0; i < names.Length; i++)
            writer.WriteNumber(names[i], components[i]);
        writer.WriteEndObject();
    }
}
