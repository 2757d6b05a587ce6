namespace Velmora.Crafting;

/// <summary>A place on the brush panel, and at the same time the brush that it shows.</summary>
public sealed partial class BrushButton : HidableComponent
{
    public Button Button = null!;
    public Image Icon = null!;
    public SceneObject Highlight = null!;

    /// <summary>The tile under the icon. A place without a brush has none, and shows its padlock.</summary>
    public SceneObject Face = null!;

    private BrushData? brushData;

    public bool HasBrush => brushData is not null;

    public void Setup(BrushData? data, Action<BrushButton> selectBrushAction, bool available)
    {
        brushData = data;
        SetupPaintBrush(data);

        Button.Object.Name = data?.Name ?? "Undefined";
        (Icon.Enabled, Icon.Sprite, Face.Active) = (HasBrush, data?.Icon, HasBrush);
        Icon.Color = Icon.Color.WithAlpha(available ? 1 : 0.5f);
        Button.Interactable = available;
        Button.ClearListeners();
        Button.Clicked += () =>
        {
            PanelButtons.PlayPressAnimation(Button);
            Tweens.Delay(Button.Object, PanelButtons.ChoiceSeconds, () => selectBrushAction(this));
        };
    }

    public void SetSelected(bool selected) => Highlight.Active = selected;

    /// <summary>Drops a choice that is still on its way.</summary>
    public void CancelPress() => PanelButtons.Rest(Button);
}
