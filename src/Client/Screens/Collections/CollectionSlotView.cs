namespace Velmora.Client;

/// <summary>A place in the album that is empty until it is earned, and is then unveiled once.</summary>
public abstract class CollectionSlotView<T> : BindableComponent<T>
{
    public const string DefaultState = "Default";

    public SceneObject? EnabledGroup;
    public SceneObject? DisabledGroup;
    public Label? Title;

    protected void ShowEarned(bool earned, bool isNew, float delay, Action? unveiled = null)
    {
        EnabledGroup?.Active = earned;
        DisabledGroup?.Active = !earned;
        if (EnabledGroup is null || Object.Find<Planimator>() is not { } animator)
            return;

        if (earned && isNew)
        {
            animator.Sample01(AnimationNames.Show, 0);
            animator.Play(delay, AnimationNames.Show, unveiled);
        }
        else
        {
            animator.Sample01(DefaultState, 0);
        }
    }

    // The wait before the unveiling would otherwise run on in the pool.
    protected override void OnUnbind() => Tweens.Cancel(Object);
}
