/*
 * Checks ids in three ways, by how they are used. RequireUnique looks for repeats within one set.
 * RequireEveryValue adds that a set keyed by an enumeration has a record for each of its values.
 * RequireApart runs over models, collections, sections and bundles with one shared set of taken
 * ids, so that an id may occur only once among them all.
 */
namespace Velmora.Content.Tests;

/// <summary>Ids are unique, sets keyed by an enumeration are complete, and ids that meet in a save cannot be confused.</summary>
public sealed class IdsRule : ContentRule
{
    protected override void Check()
    {
        RequireUnique(Content.Materials, "materials");
        RequireUnique(Content.Colors, "colors");
        RequireUnique(Content.Brushes, "brushes");
        RequireUnique(Content.Backgrounds, "backgrounds");
        RequireUnique(Content.Characters, "characters");
        RequireUnique(Content.Dialogs, "dialogs");
        RequireUnique(Content.ShopSections, "shopSections");
        RequireUnique(Content.Articles, "shopArticles");
        RequireUnique(Content.Skus, "skus");
        RequireUnique(Content.Tooltips, "tutorTooltips");
        RequireUnique(Content.TutorSteps, "tutorSteps");
        RequireUnique(Content.Pointers, "tutorPointers");
        RequireEveryValue(Content.ResourceTypes, "resourceTypes");
        RequireEveryValue(Content.Notifications, "notifications");
        RequireEveryValue(Content.Placements, "videoPlacements");

        // A slot is looked up among collections and models, a saved section among sections and bundles.
        HashSet<string?> taken = [Orders.ModelIdGenerated];
        // The order of these calls decides which file is blamed: a bundle named farm is reported
        // under shopBundles, because the collection farm was entered before it. The mark of a
        // generated order is in the set from the start, so no record may use it as its id.
        RequireApart(Content.Models, "models", taken);
        RequireApart(Content.Collections, "collections", taken);
        RequireApart(Content.Sections, "orderSections", taken);
        RequireApart(Content.Bundles, "shopBundles", taken);
    }

    private void RequireUnique<TId>(IEnumerable<AbstractEntityIdGeneric<TId>> set, string file)
        where TId : notnull => RequireDistinct(set.Select(record => record.id), file, "appears twice");

    /// <summary>
    /// The constraint to enumerations lets the full list of values come from the type itself, so a
    /// value added to the enumeration demands a record at once.
    /// </summary>
    private void RequireEveryValue<TId>(IEnumerable<AbstractEntityIdGeneric<TId>> set, string file)
        where TId : struct, Enum
    {
        RequireUnique(set, file);
        RequireAll(Enum.GetValues<TId>(), set.Select(record => record.id), file);
    }

    private void RequireApart(IEnumerable<AbstractEntityIdString> set, string file, HashSet<string?> taken)
    {
        foreach (var id in set.Select(record => record.id))
        {
            // Add both tests and enters the id; it returns false when the id is already there.
            Require(taken.Add(id), file, $"the id {id} is taken");
            // A null id gives null, not false, and so fails along with an id that contains a
            // colon.
            Require(id?.Contains(':') == false, file, $"the id {id} would break a saved reference");
        }
    }
}
