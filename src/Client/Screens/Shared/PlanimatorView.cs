namespace Velmora.Client;

/// <summary>A screen whose animations are the states of its <see cref="Presentation.Planimator"/>.</summary>
public abstract class PlanimatorView<T> : BindableComponent<T>
{
    /// <summary>The one on the view's own object, unless the template names another.</summary>
    public Planimator Planimator = null!;

    public override void PlayAnimation(string name, Action? onComplete = null) =>
        (Planimator ??= Object.Get<Planimator>()).Play(
            name,
            () =>
            {
                OnAnimationPlayed(name);
                onComplete?.Invoke();
            }
        );
}
