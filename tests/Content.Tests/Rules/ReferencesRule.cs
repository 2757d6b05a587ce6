/*
 * Looks up the ids that records use to refer to each other and reports those that lead nowhere.
 * Check goes through orders, stories, shop and materials in turn, and each group passes its ids to
 * Known together with the set they must belong to. Known ignores nulls, so an optional reference
 * may stay empty; where a value is required, the caller has to replace the null itself.
 */
namespace Velmora.Content.Tests;

/// <summary>Every id that one record names belongs to another.</summary>
public sealed class ReferencesRule : ContentRule
{
    protected override void Check()
    {
        CheckOrders();
        CheckStories();
        CheckShop();
        CheckMaterials();
    }

    private void CheckOrders()
    {
        // What is left after removing the generated mark and the collection ids can only be a
        // model, so a misspelt collection is caught here too. That is why the fault speaks of a
        // model or collection.
        var fixedModels = Content.Slots.Except([Orders.ModelIdGenerated, .. Content.Collections.Select(c => c.id)]);
        Known("orderSections", "model or collection", Content.Models, fixedModels);
        Known("orderSections", "colour", Content.Colors, Content.Sections.Select(section => section.rewardColor));
        Known("orderSections", "brush", Content.Brushes, Content.Sections.Select(section => section.rewardBrush));
        Known("TutorInfo", "model", Content.Models, [Content.Tutor.MechanicAssembleModel]);
        Known("TutorInfo", "material", Content.Materials, [Content.Tutor.MechanicAssembleMaterial]);
    }

    private void CheckStories()
    {
        foreach (var collection in Content.Collections)
        {
            Known("collections", "model", Content.Models, collection.GetModels());
            // Asks for the character at each of the positions 0 to 5, whatever the number of items
            // in the collection.
            Known("collections", "character", Content.Characters, Enumerable.Range(0, 6).Select(collection.GetNpcAt));
        }
        var actors = Content.Dialogs.SelectMany(dialog => dialog.Actor.Concat(dialog.SecondActor));
        // Nobody marks a line without an actor and has no character record, so it is taken out
        // before the lookup.
        Known("dialogs", "character", Content.Characters, actors.Except([DialogInfo.Nobody]));
        Known("tutorTooltips", "character", Content.Characters, Content.Tooltips.Select(tooltip => tooltip.npc));
    }

    private void CheckShop()
    {
        Known("shopArticles", "section", Content.ShopSections, Content.Articles.Select(article => article.section));
        Known("shopArticles", "product", Content.Skus, Content.Articles.Select(article => article.sku));
        Known("OrderAdsInfo", "article", Content.Articles, [Content.Record<OrderAdsInfo>().InterstitialShopArticle]);
        foreach (var bundle in Content.Bundles)
        {
            Known("shopBundles", "product", Content.Skus, [bundle.sku]);
            // A bundle may fill fewer than three places; the null ones are dropped in Known.
            Known("shopBundles", "model", Content.Models, [bundle.model1, bundle.model2, bundle.model3]);
            Known("shopBundles", "material", Content.Materials, [bundle.material1, bundle.material2, bundle.material3]);
        }
    }

    private void CheckMaterials()
    {
        var backdrops = Content.Record<MaterialBackgroundInfo>();
        Known("materials", "colour", Content.Colors, Content.Materials.SelectMany(m => m.incompatibleColors));
        // A material must have a background, and Known would pass over a null, so it is replaced
        // by a text that turns up in the fault.
        Known("materials", "background", Content.Backgrounds, Content.Materials.Select(m => m.bg ?? "(none)"));
        Known("MaterialBackgroundInfo", "background", Content.Backgrounds, backdrops.bgIds);
        // The keys of the map are material ids. This catches entries for unknown materials, while
        // DecksRule catches materials without an entry.
        Known("MaterialBackgroundInfo", "material", Content.Materials, backdrops.Map.Keys);
        Known("DeckTableMaterialInfo", "material", Content.Materials, Content.Record<DeckTableMaterialInfo>().headings);
    }

    /// <summary>
    /// Distinct keeps an unknown id that is used many times to one fault for each call.
    /// </summary>
    private void Known(string file, string kind, IEnumerable<AbstractEntityIdString> set, IEnumerable<string?> ids)
    {
        foreach (var id in ids.OfType<string>().Distinct())
            Require(set.Any(record => record.id == id), file, $"there is no {kind} {id}");
    }
}
