namespace Velmora.Client;

/// <summary>Renders pictures of models off screen.</summary>
public sealed class ModelsPreviewController : BindableComponent<Player>
{
    /// <summary>How far above one another the rigs of one frame stand.</summary>
    public float YStep = 10;

    /// <summary>From a rig to its model, which keeps the stage out of the picture.</summary>
    public float GlobalYOffset = -10000;
    public ModelPreview ModelPreviewTemplate = ModelPreview.CreateTemplate();
    public Material DefaultMaterial = Material.Plain(Color.FromRgb(0xF2EBDD));

    private float currentYValue;

    /// <summary>A readable picture with a clear background.</summary>
    public Texture GeneratePreview(ModelData modelData, MaterialInfo? material, int width, int height)
    {
        var asset = (ModelAsset)modelData;
        var look = material == null ? DefaultMaterial : MaterialHelper.CreateModelMaterial(material, asset);
        var rig = ModelPreviewTemplate.Instantiate(width, height);
        rig.Object.Name = asset.Model.Name;
        rig.Object.Position = new(0, currentYValue, 0);
        currentYValue += YStep;
        try
        {
            return rig.SetupFromModelData(asset, look, GlobalYOffset, background: null);
        }
        finally
        {
            rig.DestroyPreview();
        }
    }

    // Left to climb, the rigs would in time lift their models onto the stage.
    protected override void OnUpdate() => currentYValue = 0;

    // A material's first picture compiles its shader, which takes a software renderer up to 0.3 s on a new machine.
    // That is better spent behind the loading screen than in the middle of a scroll.
    protected override void OnBind()
    {
        const int Size = 16;
        const int FringedSize = 96;
        using var swatch = new ModelAsset
        {
            Model = new("Swatch"),
            Masks = new(Size, Size),
            NormalMap = new(Size, Size),
            SolidMesh = Mesh.FromTriangles(
                [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
                [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3]
            ),
        };
        foreach (var material in Model.MaterialInfoSet)
            GeneratePreview(swatch, material, FringedSize, FringedSize);
    }
}
