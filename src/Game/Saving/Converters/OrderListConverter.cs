/*
 * Writes the orders as a plain list and fills each existing order from the saved element at the
 * same index, so their sequence must not change between saving and loading.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>A section's orders, which exist already and are filled by position.</summary>
internal sealed class OrderListConverter : JsonConverterGeneric<ObsList<Order>>
{
    protected override void Write(JsonWriter writer, ObsList<Order> value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value.List);

    protected override ObsList<Order> Read(JsonReader reader, ObsList<Order>? existing, JsonSerializer serializer)
    {
        var orders = Require(existing);
        foreach (var index in reader.ReadElements())
        {
            // With 3 orders, a fourth saved element has index 3 and fails; fewer elements leave
            // the remaining orders untouched.
            LangHelper.Validate(index < orders.Count);
            serializer.Populate(reader, orders[index]);
        }
        return orders;
    }
}
