/*
 * Writes an object with the single property Cooldowns, a map of times that the shop exports, and
 * on reading gives that map back to the shop. The list itself is neither written nor rebuilt; the
 * existing one is returned.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>The articles come from the records, so only their running cooldowns are saved.</summary>
internal sealed class ShopArticleListConverter(Shop shop) : JsonConverterGeneric<ObsListMapString<ShopArticle>>
{
    private const string Cooldowns = "Cooldowns";

    protected override void Write(JsonWriter writer, ObsListMapString<ShopArticle> value, JsonSerializer serializer)
    {
        var cooldowns = new Map<string, DateTime>();
        shop.ExportCooldowns(cooldowns);
        writer.WriteStartObject();
        writer.WritePropertyName(Cooldowns);
        serializer.Serialize(writer, cooldowns);
        writer.WriteEndObject();
    }

    protected override ObsListMapString<ShopArticle> Read(
        JsonReader reader,
        ObsListMapString<ShopArticle>? existing,
        JsonSerializer serializer
    )
    {
        // The reader only moves forward, so these calls must follow the written layout: outer
        // object, property name, map, outer end. Any other first property fails here.
        LangHelper.Validate(reader.IsStartObject() && reader.ReadPropertyName() == Cooldowns);
        reader.ReadStartObject();
        var cooldowns = serializer.Deserialize<Map<string, DateTime>>(reader)!;
        reader.ReadEndObject();
        shop.ImportCooldowns(cooldowns);
        return Require(existing);
    }
}
