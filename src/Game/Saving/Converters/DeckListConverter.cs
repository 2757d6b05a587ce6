using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>A deck as the ids of the records that are still in it.</summary>
internal sealed class DeckListConverter<T> : JsonConverterGeneric<DeckList<T>>
    where T : UnlockAwareInfo
{
    protected override void Write(JsonWriter writer, DeckList<T> value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value.Remaining);

    protected override DeckList<T> Read(JsonReader reader, DeckList<T>? existing, JsonSerializer serializer)
    {
        var deck = Require(existing);
        serializer.Populate(reader, deck.Remaining);
        return deck;
    }
}
