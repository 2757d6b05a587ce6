namespace Velmora.Crafting;

/// <summary>The root of a paint run. The buttons of its brush panel are the brushes that its hub paints with.</summary>
public sealed class PaintMechanicsView : AbstractMechanicsView
{
    public override MechanicsType MechanicsType => MechanicsType.Paint;

    protected override void OnBind()
    {
        // A brush without a record is left off the panel.
        BrushData[] brushes =
        [
            .. ResourcesHelper.LoadPaintBrushes(Model.Brushes.Select(brush => brush.id)).OfType<BrushData>(),
        ];
        ((PaintMechanics3dView)Mechanics3dView).Setup(((PaintMechanicsUiView)MechanicsUiView).Setup(brushes, brushes));
        base.OnBind();
    }
}
