namespace Velmora.Presentation;

/// <summary>Makes a click beside a dialog press its default button, or else act as the back key.</summary>
public sealed class DialogBackground : Component
{
    public Button BackgroundButton = null!;

    /// <summary>When not set, the default button of the nearest view above that has one.</summary>
    public Button? TargetButton;

    /// <summary>The nearest view on this object or above it.</summary>
    public static BindableComponentRaw? ResolveParentComponent(SceneObject? from) => ViewsFrom(from).FirstOrDefault();

    public void OnBackgroundButtonClick()
    {
        if (ResolveTargetButton() is { } target)
            target.Click();
        else
            ResolveParentComponent(Object.Parent)?.HandleBack();
    }

    public Button? ResolveTargetButton() =>
        TargetButton ??= ViewsFrom(Object.Parent)
            .Select(view => view.FindDefaultButton())
            .FirstOrDefault(button => button != null);

    protected override void OnStart() => BackgroundButton.Clicked += OnBackgroundButtonClick;

    private static IEnumerable<BindableComponentRaw> ViewsFrom(SceneObject? from)
    {
        for (var above = from; above != null; above = above.Parent)
        {
            foreach (var view in above.Components.OfType<BindableComponentRaw>())
                yield return view;
        }
    }
}
