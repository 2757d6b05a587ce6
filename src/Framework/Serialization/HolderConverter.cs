/*
 * Loads a saved value into the holder that already exists, so that references to the holder stay
 * valid.
 */
using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>A holder as its bare value.</summary>
public class HolderConverter : JsonConverterGeneric<HolderRaw>
{
    /// <summary>
    /// Accepts subclasses too, which the base class's exact match would refuse.
    /// </summary>
    public override bool CanConvert(Type objectType) => typeof(HolderRaw).IsAssignableFrom(objectType);

    protected override void Write(JsonWriter writer, HolderRaw value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value.GetRaw());

    protected override HolderRaw Read(JsonReader reader, HolderRaw? existing, JsonSerializer serializer)
    {
        var holder = Require(existing);
        holder.SetRaw(serializer.Deserialize(reader, holder.GetValueType()));
        return holder;
    }
}
