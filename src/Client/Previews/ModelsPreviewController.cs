namespace Velmora.Client;

/// <summary>Renders pictures of models off screen.</summary>
public sealed class ModelsPreviewController : BindableComponent<Player>
{
    /// <summary>Far enough for the stage to be out of the picture, near enough for floats to keep a smooth outline.</summary>
    public float GlobalYOffset = -1000;
    public ModelPreview ModelPreviewTemplate = ModelPreview.CreateTemplate();
    public Material DefaultMaterial = Material.Plain(Color.FromRgb(0xF2EBDD));

    /// <summary>A readable picture with a clear background.</summary>
    public Texture GeneratePreview(ModelData modelData, MaterialInfo? material, int width, int height)
    {
        var asset = (ModelAsset)modelData;
        var look = material == null ? DefaultMaterial : MaterialHelper.CreateModelMaterial(material, asset);
        var rig = ModelPreviewTemplate.Instantiate(width, height);
        try
        {
            return rig.SetupFromModelData(asset, look, GlobalYOffset, background: null);
        }
        finally
        {
            rig.DestroyPreview();
        }
    }
}
