/*
 * Links view types and resource paths to the templates that build them, and makes three buttons
 * reachable by component type. The collection id ties the pages together: Register stores each
 * template under PagesPath plus the id, and CollectionsView.OpenPage asks the pool for a path made
 * the same way.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The album, its pages and its two popups.</summary>
public static class CollectionsScreens
{
    /// <summary>The page of each collection, by the collection's id.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SceneObject>> Pages = new Dictionary<
        string,
        Func<SceneObject>
    >
    {
        ["farm"] = FarmPage.Template,
        ["seaside"] = SeasidePage.Template,
        ["band"] = BandPage.Template,
    };

    /// <summary>
    /// A collection can only be shown if Pages has an entry under the exact id that GetId returns.
    /// The key "farm", for example, is stored as Prefabs/Collections/Pages/farm.
    /// </summary>
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Collections_CollectionsView, CollectionsTemplate.Build);
        elements.Add<CollectionsView>(Collections_CollectionsView_PrevPageButton, view => view.PrevPage);
        foreach (var (id, build) in Pages)
            Resources.AddTemplate(CollectionsView.PagesPath + id, build);

        Screens.Add(OrvikViewType.Collections_CollectionItemOpenedView, PrizeTemplates.ItemOpened);
        elements.Add<CollectionItemOpenedView>(
            Collections_CollectionItemOpenedView_GoToButton,
            view => view.GotoButton
        );

        Screens.Add(OrvikViewType.Collections_CollectionCompleteView, PrizeTemplates.Complete);
        elements.Add<CollectionCompleteView>(Collections_CollectionCompleteView_GoToButton, view => view.GotoButton);
    }
}
