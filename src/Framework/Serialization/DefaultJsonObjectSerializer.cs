using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>Plain JSON: public members by name, no converters of ours.</summary>
public class DefaultJsonObjectSerializer : JsonObjectSerializer
{
    public static readonly DefaultJsonObjectSerializer Instance = new();

    public Formatting Formatting { get; init; } = Formatting.Indented;

    public override string ToJson(object? obj) => JsonConvert.SerializeObject(obj, Formatting);

    public override object? FromJson(string json, Type type) => JsonConvert.DeserializeObject(json, type);
}
