namespace Velmora.Presentation;

/// <summary>Makes a click beside a dialog press its default button, or else act as the back key.</summary>
public sealed class DialogBackground : Component
{
    public Button BackgroundButton = null!;

    /// <summary>When not set, the default button of the nearest view above that has one.</summary>
    public Button? TargetButton;

    public void OnBackgroundButtonClick()
    {
        if (ResolveTargetButton() is { } target)
            target.Click();
        else
            ViewsAbove().FirstOrDefault()?.HandleBack();
    }

    public Button? ResolveTargetButton() =>
        TargetButton ??= ViewsAbove().Select(view => view.FindDefaultButton()).FirstOrDefault(button => button != null);

    protected override void OnStart() => BackgroundButton.Clicked += OnBackgroundButtonClick;

    private IEnumerable<BindableComponentRaw> ViewsAbove()
    {
        for (var above = Object.Parent; above != null; above = above.Parent)
        {
            foreach (var view in above.Components.OfType<BindableComponentRaw>())
                yield return view;
        }
    }
}
