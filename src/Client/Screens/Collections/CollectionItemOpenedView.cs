/*
 * Shows one newly opened item with its collection's name and count, and hands the model's handler
 * for the pressed button to PlayHide. The nested ItemView binds the same item, so the photo and
 * the texts around it come from one model.
 */
namespace Velmora.Client;

/// <summary>Presents a toy that has just joined a collection.</summary>
public sealed class CollectionItemOpenedView : PlanimatorView<CollectionItem>
{
    [DefaultButton]
    public Button ContinueButton = null!;
    public Button GotoButton = null!;
    public CollectionItemView ItemView = null!;
    public Label ItemCountText = null!;
    public Label CollectionName = null!;

    protected override void OnBind()
    {
        PlayAnimation(AnimationNames.Show);
        BindBindable(Model, ItemView);
        ItemCountText.Text = Model.Collection.ItemCompletionText;
        CollectionName.Text = Model.Collection.Info.GetName() ?? "";
        BindClick(ContinueButton, () => Planimator.PlayHide(Model.OnItemOpenedViewContinue));
        BindClick(GotoButton, () => Planimator.PlayHide(Model.OnItemOpenedViewGoto));
    }
}
