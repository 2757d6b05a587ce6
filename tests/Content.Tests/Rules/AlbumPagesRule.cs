using Velmora.Client;

namespace Velmora.Content.Tests;

/// <summary>Each collection has a page of its own in the album, with a slot for every toy and none to spare.</summary>
public sealed class AlbumPagesRule : ContentRule
{
    protected override void Check()
    {
        // Templates load their pictures and fonts through the engine.
        using var host = new Engine.WindowlessHost();
        List<string> classes = [];
        foreach (var collection in Content.Collections)
        {
            var page = CollectionsScreens.Pages.GetValueOrDefault(collection.id)?.Invoke().Get<CollectionPageView>();
            Require(page != null, "collections", $"{collection.id} has no page in the album");
            if (page == null)
                continue;

            var (items, slots) = (collection.GetModels().Count(), page.Items.Length);
            Require(items == slots, "collections", $"{collection.id} has {items} items but {slots} page slots");
            classes.Add(page.GetType().Name);
        }
        RequireDistinct(classes, "collections", "is the page of more than one collection");
    }
}
