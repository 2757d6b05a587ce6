namespace Velmora.Crafting;

/// <summary>The palette: every colour of the game, with those not yet earned locked.</summary>
public sealed class SelectPaintColorPanelView : PaintPanelView<Mechanics>
{
    [DefaultButton]
    public Button CloseBtn = null!;
    public PaintColorsListAdapter List = null!;

    protected override void OnBind()
    {
        BindClick(CloseBtn, Model.Paint.OnHideColors);
        BindBindable(Model.ColorInstances, List);
        PlayAnimation(AnimationNames.Show);
    }

    // A choice made as the palette closed must not close it again when it next opens.
    protected override void OnUnbind() => Tweens.Cancel(Object);
}
