/*
 * Saves a deck as a map from kind to count, which the deck fills itself, and reads it back by
 * handing such a map to the deck that exists already.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>A deck as how many of each kind are still in it.</summary>
internal sealed class DeckTableConverter<T, H> : JsonConverterGeneric<DeckTable<T, H>>
    where T : notnull
    where H : notnull
{
    protected override void Write(JsonWriter writer, DeckTable<T, H> value, JsonSerializer serializer)
    {
        var counts = new Map<H, int>();
        value.Save(counts);
        serializer.Serialize(writer, counts);
    }

    protected override DeckTable<T, H> Read(JsonReader reader, DeckTable<T, H>? existing, JsonSerializer serializer)
    {
        var deck = Require(existing);
        // A JSON null is loaded as an empty map.
        deck.Load(serializer.Deserialize<Map<H, int>>(reader) ?? []);
        return deck;
    }
}
