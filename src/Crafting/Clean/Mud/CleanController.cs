namespace Velmora.Crafting;

/// <summary>The strokes of a clean run, which take the mud's mask away instead of laying paint down.</summary>
public sealed class CleanController : AbstractPaintController
{
    /// <summary>What a stroke subtracts from the mask.</summary>
    public Color CleanTintColor = Color.Clear;
    public Color DefaultRenderTextureColor = Color.Black;
    public CleanAreaCounter AreaCounter = null!;
    public CleanToolsController CleanupToolsController = null!;

    public void Setup(
        ModelView orvikModel,
        MeshObject combinedModel,
        IBrush brush,
        CameraController cameraController,
        float brushSize
    )
    {
        var mask = PaintHelper.AddPaintableTexture(
            combinedModel.Filter.Object,
            PaintHelper.CleanupMaterialLayer,
            DefaultRenderTextureColor
        );
        Attach(cameraController, orvikModel, combinedModel, mask);

        var hardness = brush.GetBrushData().Hardness;
        brush.SetSize(brushSize);
        brush.SetHardness(hardness);
        brush.SetBlendMode(PaintBlend.Subtract);
        brush.SetupColor(CleanTintColor);
        brush.SetDirectionPrecision(DirectionPrecision);
        brush.SetupTargetTexture(mask);
        CleanupToolsController.SetBrushSize(brushSize);

        AreaCounter.Setup(hardness);
        AreaCounter.SetupNewCleanup(mask, CleanTintColor);
        SetActiveBrush(brush);
        AllowPainting = true;
    }

    /// <summary>The model comes out spotless, whatever was left in its corners.</summary>
    public override void RestoreFragments()
    {
        PaintableTexture!.Clear(Color.Clear);
        base.RestoreFragments();
    }
}
