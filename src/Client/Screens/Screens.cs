namespace Velmora.Client;

/// <summary>Every screen outside a run. Each feature registers its own templates and the elements that can be pointed at.</summary>
public static class Screens
{
    public static void Register(OrvikViewApi elements)
    {
        Resources.AddTemplate(DialogMessageView.TemplatePath, DialogMessageTemplate.Build);

        // Orders, their popups and the tutorial.
        OrdersScreens.Register(elements);
        TutorScreens.Register(elements);

        // Town, menu, head-up display and collections.
        MainScreens.Register(elements);
        CollectionsScreens.Register(elements);

        // Rewards, dialogs, common popups and the shop.
        RewardScreens.Register(elements);
        NoticeScreens.Register(elements);
        DialogTemplate.Register(elements);
        ShopScreens.Register(elements);
    }

    /// <summary>Registers the code that builds a view's template.</summary>
    public static void Add(OrvikViewType view, Func<SceneObject> build) =>
        Resources.AddTemplate(OrvikViewManager.ResolvePath(view), build);
}
