namespace Velmora.Client;

/// <summary>The foot of a page, where the story's last line goes once every toy is found.</summary>
public sealed class CollectionFinalItemView : CollectionSlotView<Collection>
{
    private const float UnveilDelay = 0.8f;

    protected override void OnBind()
    {
        Title?.Text = Model.GetCollectionMessage() ?? "";
        ShowEarned(Model.IsCompleted, isNew: Model.Items.LastOrDefault() is { IsViewed: false }, UnveilDelay);
    }
}
