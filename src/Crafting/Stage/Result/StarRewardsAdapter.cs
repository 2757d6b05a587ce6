/*
 * Shows a list of stars and reveals the enabled ones in turn. When Stars was filled beforehand,
 * the overrides bind and unbind those views and leave them in place; when it is empty, the base
 * adapter handles the views.
 */
namespace Velmora.Crafting;

/// <summary>The result's stars, in the template's own views if it has any, and their reveal one by one.</summary>
public sealed class StarRewardsAdapter : ObsListAdapter<StarReward, StarRewardView>
{
    public StarRewardView[] Stars = [];

    public bool StarsSet => Stars.Length > 0;

    /// <summary>
    /// A star that is not enabled still uses up its turn: with 0.32 for both arguments, the third
    /// starts at 0.96 even if the second was lost.
    /// </summary>
    public void Animate(float delay, float interval)
    {
        Sample01ForStars(AnimationNames.Show);
        foreach (var (index, star) in Model.Index())
        {
            if (star.Enabled)
                Tweens.Delay(Object, delay + index * interval, () => Views[star].Planimator.Play(AnimationNames.Show));
        }
    }

    public void Sample01ForStars(string animation)
    {
        foreach (var view in Views.Values)
            view.Planimator.Sample01(animation, 0);
    }

    protected override void OnUnbind()
    {
        // Cancelled before the base unbinds, so that no delayed star looks for its view
        // afterwards.
        Tweens.Cancel(Object);
        base.OnUnbind();
    }

    protected override void ValidateViewTemplate()
    {
        if (!StarsSet)
            base.ValidateViewTemplate();
    }

    protected override void DestroyStrayChildren()
    {
        if (!StarsSet)
            base.DestroyStrayChildren();
    }

    protected override StarRewardView CreateView(StarReward element, int index)
    {
        if (!StarsSet)
            return base.CreateView(element, index);

        // Stars must hold at least as many views as the model has elements.
        Stars[index].Bind(element);
        return Stars[index];
    }

    protected override void DisposeView(StarRewardView view)
    {
        if (StarsSet)
            view.Unbind();
        else
            base.DisposeView(view);
    }
}
