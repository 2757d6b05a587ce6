/*
 * Each bind switches the three picture groups by the model's IsOnly flags, then fills in whichever
 * reward data are not null. Filling does not look at the flags, so an icon can be set inside a
 * group that stays off.
 */
namespace Velmora.Client;

/// <summary>The picture of a reward: an amount of a resource, a pot of paint or a stamp.</summary>
public sealed class RewardItemView : BindableComponent<Reward>
{
    public Image ResourceIcon = null!;
    /// <summary>
    /// The label is optional: without one, only the icon is set.
    /// </summary>
    public Label? Amount;
    public Graphic[] ColorIcons = [];
    public Image BrushIcon = null!;
    public SceneObject ResourceReward = null!;
    public SceneObject ColorReward = null!;
    public SceneObject BrushReward = null!;

    protected override void OnBind()
    {
        ResourceReward.Active = Model.IsOnlyResourceReward;
        ColorReward.Active = Model.IsOnlyColorReward;
        BrushReward.Active = Model.IsOnlyBrushReward;

        if (Model.ResourceModifiedData is { } change)
        {
            BindImage(change.ResourceType, ResourceIcon);
            Amount?.Text = StringHelper.LongToString(change.Delta);
        }
        if (Model.ColorInfoReward is { } paint)
        {
            // An empty array simply leaves nothing to tint.
            foreach (var icon in ColorIcons)
                (icon.Color, icon.Object.Active) = (ToColor(paint.color), true);
        }
        if (Model.BrushInfoReward is { } brush)
            BindImage(brush, BrushIcon);
    }
}
