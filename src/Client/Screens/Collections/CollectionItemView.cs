/*
 * Fills one slot with an item's message, preview and background, skipping the parts its template
 * lacks, then lets ShowEarned choose between empty, already seen and newly earned.
 */
namespace Velmora.Client;

/// <summary>One toy of a collection: on its page, or as a prize in a popup.</summary>
public sealed class CollectionItemView : CollectionSlotView<CollectionItem>
{
    private const float UnveilDelay = 0.5f;

    public Image? Bg;
    public Image? IconEnabled;
    public SceneObject? TitleBg;

    protected override void OnBind()
    {
        var item = Model;
        var message = item.GetItemMessage();
        Title?.Text = message ?? "";
        TitleBg?.Active = message is not null;

        var material = item.Order?.Material;
        IconEnabled?.SetActive(item.IsOpened);
        if (IconEnabled is not null && item.IsOpened)
            OrvikPreviewApi.Instance.SetModelPreview(IconEnabled, item.Model, material);
        if (Bg is not null)
            OrvikViewApi.Instance.SetModelBackground(material, Bg);

        // The callback travels with the unveiling clip. ShowEarned returns before using it when
        // the slot has no EnabledGroup or no animator, which leaves IsViewed as it was.
        ShowEarned(item.IsOpened, isNew: !item.IsViewed, UnveilDelay, () => item.IsViewed = true);
    }
}
