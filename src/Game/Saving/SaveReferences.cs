/*
 * Builds the resolver through which a save names an object held elsewhere by a short text.
 * CreateResolver registers one Kind per referable type, each pairing a function from object to
 * text with one from text back to object. The lookups search the given player's adapters, shop,
 * orders and collections at the moment a reference is read, so the target must already be there by
 * then.
 */
using System.Globalization;

namespace Velmora.Game;

/// <summary>What one save file may point at in another: the pending order, and the models of saved views.</summary>
internal static class SaveReferences
{
    private const char Delimiter = ReferenceResolverManager.Delimiter;

    public static ReferenceResolverManager CreateResolver(Player player)
    {
        var resolver = new ReferenceResolverManager();
        // Registers the runtime type of each adapter, since the default would cover only
        // OrvikAdapter itself. The class name is the reference, so renaming an adapter class
        // breaks the saves that point at it.
        resolver.AddConverter(
            new Kind<OrvikAdapter>(
                adapter => adapter.GetType().Name,
                name => player.adapters.Find(adapter => adapter.GetType().Name == name)
            )
            {
                Prefix = "adapter",
                Types = player.adapters.Select(adapter => adapter.GetType()),
            }
        );
        resolver.AddConverter(new Kind<ShopArticle>(article => article.GetId(), player.Shop.Articles.GetByKey));
        resolver.AddConverter(new Kind<Order>(OrderReference, text => FindOrder(player.Orders, text)));
        resolver.AddConverter(new Kind<Collection>(collection => collection.GetId(), player.Collections.List.GetByKey));
        resolver.AddConverter(new Kind<CollectionItem>(item => item.GetId(), player.Collections.GetCollectionItem));
        return resolver;
    }

    private static string OrderReference(Order order) => $"{order.Section.GetId()}{Delimiter}{order.Index}";

    /// <summary>"section:index", or a bare index over the orders of all sections.</summary>
    private static Order FindOrder(Orders orders, string reference)
    {
        // "forest:2" gives two parts and the order at index 2 of section "forest". A bare "7"
        // gives one part and counts from zero through the sections in their order. The last part
        // is the index either way, and ElementAt throws when it is out of range.
        var parts = reference.Split(Delimiter, 2);
        var candidates =
            parts.Length == 2
                ? orders.Sections.GetByKey(parts[0]).Orders
                : orders.Sections.SelectMany(section => section.Orders);
        return candidates.ElementAt(int.Parse(parts[^1], CultureInfo.InvariantCulture));
    }

    private sealed class Kind<T>(Func<T, string> toReference, Func<string, T?> fromReference) : IReferenceConverter
        where T : class
    {
        public string Prefix { get; init; } = typeof(T).Name;

        public IEnumerable<Type> Types { get; init; } = [typeof(T)];

        public string GetPrefix() => Prefix;

        public void RegisterTypes(Action<Type> callback)
        {
            foreach (var type in Types)
                callback(type);
        }

        public object? FromReference(string reference) => fromReference(reference);

        public string ToReference(object value) => toReference((T)value);
    }
}
