namespace Velmora.Crafting;

/// <summary>The strokes of a paint run, on a clear layer over the model's own colours.</summary>
public sealed class PaintController : AbstractPaintController
{
    public PaintParticlesFactory PaintFxFactory = null!;

    public void SetupNewPainting(CameraController cameraController, ModelView orvikModel)
    {
        AddListener(PaintFxFactory);
        var combined = PaintHelper.MergeFragments(
            orvikModel,
            "PaintingModel",
            orvikModel.GetModelPaintMaterial(),
            useMatrices: true
        );
        var texture = PaintHelper.AddPaintableTexture(
            combined.Filter.Object,
            PaintHelper.PaintMaterialLayer,
            Color.Clear
        );
        texture.Width = texture.Height = MaterialHelper.TextureSize;
        Attach(cameraController, orvikModel, combined, texture);
    }

    // A spray reports every frame and has to be thinned out; each stamp gets its puff.
    public override void SetActiveBrush(IBrush brush)
    {
        base.SetActiveBrush(brush);
        PaintFxFactory.Throttle(brush.IsSmoothDrawing());
    }

    public void Cleanup()
    {
        PaintFxFactory.Cleanup();
        RemoveListener(PaintFxFactory);
    }
}
