/*
 * The serializer shorthands go through JSON text held in memory. Among the reader helpers, the Is
 * checks look at the current token and do not move, while ReadPropertyName, ReadStartObject and
 * ReadEndObject advance one token and then validate it. ReadElements ends on the array's closing
 * token, where Json.NET expects a converter to stop.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>Shorthands over a configured serializer, and token checks for converters that read by hand.</summary>
public static class JsonSerializerExtensions
{
    public static string ToJson(this JsonSerializer serializer, object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        serializer.Serialize(text, value);
        return text.ToString();
    }

    public static T? FromJson<T>(this JsonSerializer serializer, string json) =>
        (T?)serializer.Deserialize(new StringReader(json), typeof(T));

    public static void Populate(this JsonSerializer serializer, object value, string json) =>
        serializer.Populate(new StringReader(json), value);

    /// <summary>
    /// Only what the serializer writes is copied; other members of the target keep their values.
    /// </summary>
    public static void Copy(this JsonSerializer serializer, object source, object target) =>
        serializer.Populate(target, serializer.ToJson(source));

    public static bool IsNull(this JsonReader reader) => reader.TokenType == JsonToken.Null;

    public static bool IsPropertyName(this JsonReader reader) => reader.TokenType == JsonToken.PropertyName;

    public static bool IsStartObject(this JsonReader reader) => reader.TokenType == JsonToken.StartObject;

    public static bool IsEndObject(this JsonReader reader) => reader.TokenType == JsonToken.EndObject;

    public static bool IsStartArray(this JsonReader reader) => reader.TokenType == JsonToken.StartArray;

    public static bool IsEndArray(this JsonReader reader) => reader.TokenType == JsonToken.EndArray;

    public static bool IsString(this JsonReader reader) => reader.TokenType == JsonToken.String;

    public static string ReadPropertyName(this JsonReader reader)
    {
        LangHelper.Validate(reader.Read() && reader.IsPropertyName());
        return (string)reader.Value!;
    }

    public static void ReadStartObject(this JsonReader reader) =>
        LangHelper.Validate(reader.Read() && reader.IsStartObject());

    public static void ReadEndObject(this JsonReader reader) =>
        LangHelper.Validate(reader.Read() && reader.IsEndObject());

    /// <summary>
    /// Walks the array that the reader stands at: moves to the start of each element in turn and yields its index.
    /// The caller reads the element to its end.
    /// </summary>
    public static IEnumerable<int> ReadElements(this JsonReader reader)
    {
        // As an iterator, this runs its check when enumeration starts, not at the call.
        LangHelper.Validate(reader.IsStartArray());
        for (var index = 0; ; index++)
        {
            // Read gives false when the text ends before the array is closed.
            LangHelper.Validate(reader.Read());
            if (reader.IsEndArray())
                yield break;
            // The caller must stop on the element's last token, since the next Read steps past it.
            // For [5, 7] this yields 0 at 5 and 1 at 7, then ends at the bracket.
            yield return index;
        }
    }
}
