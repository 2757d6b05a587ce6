using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>
/// Reads a time as the instant it names: with its offset when it has one, and as UTC when it has none. The
/// serializer's own reading goes through this machine's local time, which the rules of a zone whose offset changed
/// in the past can shift by hours. Writing is left to the serializer's settings.
/// </summary>
/// <remarks>
/// Its serializer must leave dates as strings (<see cref="DateParseHandling.None"/>): a date that the reader parsed
/// has been shifted already, and is refused.
/// </remarks>
public sealed class InstantConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader.TokenType switch
        {
            JsonToken.Null when objectType == typeof(DateTime?) => null,
            JsonToken.String => Parse((string)reader.Value!),
            _ => throw new JsonSerializationException($"Not a time: {reader.TokenType} at '{reader.Path}'"),
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static DateTime Parse(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcDateTime;
}
