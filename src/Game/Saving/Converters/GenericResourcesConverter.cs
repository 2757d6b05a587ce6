/*
 * Writes a set of amounts through a plain map that Export fills, and reads it by importing such a
 * map into the set that exists already. The logic is shared; the sealed classes at the end only
 * name the set and holder types.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>A set of amounts or prices as an object from resource type to amount.</summary>
internal abstract class GenericResourcesConverter<TSet, THolder> : JsonConverterGeneric<TSet>
    where TSet : GenericResources<THolder>
    where THolder : ResourceHolder
{
    protected override void Write(JsonWriter writer, TSet value, JsonSerializer serializer)
    {
        var amounts = new Map<ResourceType, long>();
        value.Export(amounts);
        serializer.Serialize(writer, amounts);
    }

    protected override TSet Read(JsonReader reader, TSet? existing, JsonSerializer serializer)
    {
        // The set cannot be made here: player resources need their Player and prices need their
        // Resources before they can create a holder, and the save holds neither.
        var set = Require(existing);
        // Import zeroes the set first, so a type missing from the save ends at 0, and a JSON null
        // sets every amount to 0.
        set.Import(serializer.Deserialize<Map<ResourceType, long>>(reader) ?? []);
        return set;
    }
}

internal sealed class ResourcesConverter : GenericResourcesConverter<Resources, ResourceHolder>;

internal sealed class ResourcesCheckConverter : GenericResourcesConverter<ResourcesCheck, ResourceHolderCheck>;

internal sealed class PlayerResourcesConverter : GenericResourcesConverter<PlayerResources, ResourceHolder>;
