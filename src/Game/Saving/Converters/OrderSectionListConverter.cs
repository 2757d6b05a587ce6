/*
 * Leaves the reading and writing of the keyed list to shared helpers, and supplies CreateSection,
 * which makes a section from its saved id and index.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>The sections of the order book. A bought bundle comes back at the position it had.</summary>
internal sealed class OrderSectionListConverter(Player player) : JsonConverterGeneric<ObsListMapString<OrderSection>>
{
    protected override void Write(JsonWriter writer, ObsListMapString<OrderSection> value, JsonSerializer serializer) =>
        WriteObsListMap(writer, value, serializer);

    protected override ObsListMapString<OrderSection> Read(
        JsonReader reader,
        ObsListMapString<OrderSection>? existing,
        JsonSerializer serializer
    ) => ReadObsListMap(reader, Require(existing), serializer, elementFactory: CreateSection);

    private OrderSection CreateSection(string id, int index)
    {
        // Order sections are looked up before bundles, so an id known to both gives an ordinary
        // section. An id known to neither fails the check below.
        if (player.Orders.OrderSectionInfoSet.FindById(id) is { } info)
            return player.Orders.CreateSection(info);

        var bundle = player.Shop.BundleInfoSet.FindById(id);
        LangHelper.Validate(bundle != null, "Unexpected OrderSection id: {0}", id);
        // The section comes from the save, so restoring it is no change that needs saving again.
        return player.Orders.CreateSectionBundle(bundle, index, setDirty: false);
    }
}
