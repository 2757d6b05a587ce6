namespace Velmora.Crafting;

/// <summary>A panel of painting tools, with ornaments that move as it opens and closes.</summary>
public abstract class PaintPanelView<T> : PlanimatorView<T>
{
    public ImageRig[] SkeletonGraphics = [];

    public override void PlayAnimation(string name, Action? onComplete = null)
    {
        PlaySkeletonAnimation(name == AnimationNames.Hide ? PaintPanelsTemplate.Close : PaintPanelsTemplate.Open);
        base.PlayAnimation(name, onComplete);
    }

    private void PlaySkeletonAnimation(string name)
    {
        foreach (var rig in SkeletonGraphics)
            rig.Set(name);
    }
}
