namespace Velmora.Client;

/// <summary>The hand that shows which way to swipe.</summary>
public sealed class TutorAssembleHandView : BindableComponent<TutorAssembleHandViewType>
{
    public Planimator Planimator = null!;

    protected override void OnBind() => Planimator.Play(Model.ToString());

    protected override void OnUnbind() => Planimator.Stop();
}
