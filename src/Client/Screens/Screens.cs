namespace Velmora.Client;

/// <summary>Every screen outside a run. Each feature registers its own templates and the elements that can be pointed at.</summary>
public static class Screens
{
    public static void Register(OrvikViewApi elements)
    {
        Resources.AddTemplate(DialogMessageView.TemplatePath, DialogMessageTemplate.Build);
        OrdersScreens.Register(elements);
        TutorScreens.Register(elements);
        MainScreens.Register(elements);
        CollectionsScreens.Register(elements);
        RewardScreens.Register(elements);
        NoticeScreens.Register(elements);
        DialogScreens.Register(elements);
        ShopScreens.Register(elements);
    }

    /// <summary>Registers the code that builds a view's template.</summary>
    public static void Add(OrvikViewType view, Func<SceneObject> build) =>
        Resources.AddTemplate(OrvikViewManager.ResolvePath(view), build);
}
