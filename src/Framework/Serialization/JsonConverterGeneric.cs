using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>
/// A converter for exactly one type. Most of ours fill the existing value in place, because views and listeners are
/// already attached to it.
/// </summary>
public abstract class JsonConverterGeneric<T> : JsonConverter
    where T : class
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        Write(writer, (T)value!, serializer);

    public sealed override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => Read(reader, (T?)existingValue, serializer);

    protected abstract void Write(JsonWriter writer, T value, JsonSerializer serializer);

    protected abstract T? Read(JsonReader reader, T? existing, JsonSerializer serializer);

    /// <summary>The value to fill, which its owner must have made already.</summary>
    protected static T Require(T? existing)
    {
        LangHelper.Validate(existing != null);
        return existing;
    }

    /// <summary>Writes <c>[{"id": {...}}, ...]</c>: keyed like an object, but in an order that JSON keeps.</summary>
    protected static void WriteObsListMap<V>(
        JsonWriter writer,
        ObsListMapString<V> list,
        JsonSerializer serializer,
        Func<V, bool>? filter = null
    )
        where V : class, IdAware<string>
    {
        writer.WriteStartArray();
        foreach (var element in list)
        {
            if (filter?.Invoke(element) == false)
                continue;
            writer.WriteStartObject();
            writer.WritePropertyName(element.GetId());
            serializer.Serialize(writer, element);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Fills the elements that the JSON names. The factory gets the id and position of one that the list lacks, and
    /// adds it to the list itself; without a factory an unknown id fails.
    /// </summary>
    protected static ObsListMapString<V> ReadObsListMap<V>(
        JsonReader reader,
        ObsListMapString<V> list,
        JsonSerializer serializer,
        Action<V>? elementCallback = null,
        Func<string, int, V>? elementFactory = null
    )
        where V : class, IdAware<string>
    {
        foreach (var index in reader.ReadElements())
        {
            LangHelper.Validate(reader.IsStartObject());
            var id = reader.ReadPropertyName();
            var element = elementFactory == null ? list.GetByKey(id) : list.FindByKey(id) ?? elementFactory(id, index);
            reader.ReadStartObject();
            serializer.Populate(reader, element);
            reader.ReadEndObject();
            elementCallback?.Invoke(element);
        }
        return list;
    }
}
