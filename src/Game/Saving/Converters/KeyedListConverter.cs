using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>A list whose elements are made from the records and only filled from the save.</summary>
internal abstract class KeyedListConverter<V> : JsonConverterGeneric<ObsListMapString<V>>
    where V : class, IdAware<string>
{
    protected override void Write(JsonWriter writer, ObsListMapString<V> value, JsonSerializer serializer) =>
        WriteObsListMap(writer, value, serializer);

    protected override ObsListMapString<V> Read(
        JsonReader reader,
        ObsListMapString<V>? existing,
        JsonSerializer serializer
    ) => ReadObsListMap(reader, Require(existing), serializer);
}

internal sealed class CollectionListConverter : KeyedListConverter<Collection>;

internal sealed class CollectionItemListConverter : KeyedListConverter<CollectionItem>;
