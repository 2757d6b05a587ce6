namespace Velmora.Client;

/// <summary>Scaffolding until every view has its screen: a name tag in its place, and no decorations on it.</summary>
public static class TemporaryScreens
{
    /// <summary>Runs first, so that every real template replaces one of these.</summary>
    public static void Register()
    {
        foreach (var type in Enum.GetValues<OrvikViewType>())
            Screens.Add(type, Build);
    }

    public static bool Skips(ComponentDecoration decoration) =>
        !OrvikViewApi.Instance.CanResolve(decoration.ComponentRef.Type);

    private static SceneObject Build()
    {
        var view = new TemporaryView();
        return Ui.Screen("TemporaryView", Ui.OutlinedCaption("Tag", Typography.Smallest).As(out view.Tag)).With(view);
    }

    private sealed class TemporaryView : BindableComponent<object>
    {
        public Label Tag = null!;

        public override void PlayAnimation(string name, Action? onComplete) => onComplete?.Invoke();

        protected override void OnUpdate()
        {
            var shown = GameManager.Player!.Views.ViewManager.list;
            if (shown.FirstOrDefault(instance => instance.View == this) is not { } own)
                return;

            Tag.Text = own.ViewId.ToString();
            Tag.Object.At(Pin.Top, 0, -240 - 44 * shown.IndexOf(own));

            // The reward view holds the input until it says that it is done.
            if (own.ViewId == OrvikViewType.Common_RewardView)
                ((Reward)Model).OnAnimationEnd();
        }
    }
}
