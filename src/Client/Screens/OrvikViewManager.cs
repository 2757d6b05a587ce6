namespace Velmora.Client;

/// <summary>Shows the game's views, and hands the back key to the topmost one.</summary>
public sealed class OrvikViewManager : EngineViewManagerAdapter<OrvikViewType, OrvikViewLayer>
{
    /// <summary>Clicks the button for a key, if a tap on it would get through. Answers whether it did.</summary>
    public static bool TryPress(Button? button)
    {
        if (button is not { IsUsable: true } || !Admits(button))
            return false;

        button.Click();
        return true;
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Escape))
            GoBack();
    }

    // The input lock and the tutorial are both filters of the pointer, and the key must not get round them.
    private static bool Admits(Component target) => FilteredInputModule.Current?.Admits(target.Object) ?? true;

    private void GoBack()
    {
        if (DialogMessageView.IsAnyOpen || GetTopView() is not { } view || Model.list[^1].IsHiding)
            return;

        if (!(Admits(view) && view.HandleBack()))
            TryPress(view.FindDefaultButton());
    }
}
