/*
 * Follows the brush and colour selected in the model, and both handlers end in LoadBrush, which
 * waits until the two are known. SetupNewPainting has to come before a brush is selected, because
 * ids are looked up in the array it stores. It also needs a controller that already has its
 * camera, from which the sizes are scaled.
 */
namespace Velmora.Crafting;

/// <summary>Fits the brushes to the view, and hands the controller the chosen brush in the chosen colour.</summary>
public sealed class PaintToolsController : BindableComponent<Mechanics>
{
    private PaintController paintController = null!;
    private IBrush[] brushes = [];
    private ColorInstance? activeColor;
    private IBrush? activeBrush;

    public void SetupNewPainting(PaintController controller, IBrush[] allBrushes)
    {
        (paintController, brushes) = (controller, allBrushes);
        foreach (var brush in brushes)
            FinalBrushSetup(brush);
    }

    protected override void OnBind()
    {
        BindToHolder(Model.Paint.SelectedBrush, OnNewActiveBrush, notify: false);
        BindToHolder(Model.Paint.SelectedColor, OnNewActiveColor);
    }

    protected override void OnUnbind() => (brushes, activeBrush, activeColor) = ([], null, null);

    private void FinalBrushSetup(IBrush brush)
    {
        var data = brush.GetBrushData();
        // A record size of 1 becomes 2 when MaxOrtoHeight is 6.64, twice the normal 3.32.
        brush.SetSize(paintController.CalculateAdaptiveBrushSize(data.Size));
        brush.SetDirectionPrecision(paintController.DirectionPrecision);
        brush.SetDragStep(paintController.CalculateAdaptiveDragStepSize(data.DragStep), data.DragStepFunction);
    }

    private void OnNewActiveBrush(string? id)
    {
        // An id that matches no brush throws here.
        activeBrush = id is null ? null : brushes.First(brush => brush.GetBrushData().Name == id);
        LoadBrush();
    }

    private void OnNewActiveColor(ColorInstance? color)
    {
        activeColor = color;
        LoadBrush();
    }

    private void LoadBrush()
    {
        if (activeBrush is null || activeColor is null)
            return;

        // The colour goes in first, so no stroke starts with the old one.
        activeBrush.SetupColor(ToColor(activeColor.Info.color));
        paintController.SetActiveBrush(activeBrush);
    }
}
