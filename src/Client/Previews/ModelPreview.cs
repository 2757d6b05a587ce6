/*
 * Keeps a camera, a model holder and a backdrop under one root, and renders them to a texture.
 * CreateTemplate builds the rig, Instantiate puts a sized copy into the active scene, and one of
 * the two SetupFrom methods fills the holder. Both end in Setup, which places, frames and renders,
 * so the holder must have its colliders by then.
 */
namespace Velmora.Client;

/// <summary>A little studio, far off the stage, that takes one picture of a model and is then destroyed.</summary>
public sealed class ModelPreview : HidableComponent
{
    public int RenderTextureWidth = 512;
    public int RenderTextureHeight = 512;
    public ModelPreviewHolder ModelHolder = null!;
    public ModelPreviewCameraController PreviewCameraController = null!;
    public SpriteRenderer Bg = null!;

    private Camera Camera => PreviewCameraController.Camera;
    /// <summary>
    /// The cast comes before the division: 256 by 512 gives 0.5, where whole numbers would give 0.
    /// </summary>
    private float Aspect => (float)RenderTextureWidth / RenderTextureHeight;

    public static ModelPreview CreateTemplate()
    {
        var root = new SceneObject(nameof(ModelPreview));
        var eye = root.AddChild("Camera").Hidden();
        return root.Add(
            new ModelPreview
            {
                ModelHolder = root.AddChild("Holder").Add<ModelPreviewHolder>(),
                PreviewCameraController = eye.Add(new ModelPreviewCameraController { Camera = eye.Add<Camera>() }),
                Bg = root.AddChild("Bg").Add<SpriteRenderer>(),
            }
        );
    }

    /// <summary>A live copy of this template, for a picture of the given size.</summary>
    public ModelPreview Instantiate(int width, int height)
    {
        var rig = this.Clone();
        (rig.RenderTextureWidth, rig.RenderTextureHeight) = (width, height);
        World.ActiveScene.Add(rig.Object);
        return rig;
    }

    /// <summary>In studio light, so that the picture is the same whatever is on the screen.</summary>
    public Texture SetupFromModelData(ModelAsset modelData, Material material, float yOffset, Sprite? background)
    {
        ModelHolder.CreateFromModelData(modelData, material);
        Camera.UsesSceneLight = false;
        return Setup(yOffset, modelData.PreviewModelExpand, modelData.PreviewModelRotation, background);
    }

    public Texture SetupFromModelView(ModelView modelView, float yOffset, Quaternion rotation, Sprite? background)
    {
        // Unlike the other source, this leaves the camera's use of scene light as it was and takes
        // the rotation from the caller.
        ModelHolder.CreateFromModelView(modelView);
        return Setup(yOffset, modelView.ModelData.PreviewModelExpand, rotation, background);
    }

    public void DestroyPreview() => Object.DestroyNow();

    private Texture Setup(float yOffset, float expand, Quaternion rotation, Sprite? background)
    {
        // Moved before its bounds are read, so that the camera follows. The offset is added: a
        // holder at height 20 with -10000 ends at -9980.
        ModelHolder.Object.Position += new Vector3(0, yOffset, 0);
        PreviewCameraController.Focus(
            ModelHolder.GetBounds().Inflated(expand / 2),
            RenderTextureWidth,
            RenderTextureHeight,
            rotation
        );
        // Measures the model in the camera's frame, so Focus must have placed the camera. It can
        // only enlarge the view, and the backdrop is sized after it.
        PreviewCameraController.Include(ModelHolder.Colliders, Aspect);
        ShowBackground(background);
        return Camera.Render(RenderTextureWidth, RenderTextureHeight);
    }

    private void ShowBackground(Sprite? background)
    {
        Bg.Sprite = background;
        Bg.SetActive(background != null);
        Bg.Object.Rotation = Camera.Object.Rotation;
        // Focus puts the camera 30 before the centre of the bounds, so 60 ahead of it is 30 behind
        // that centre.
        Bg.Object.Position = Camera.Object.Position + 2 * ModelPreviewCameraController.Distance * Camera.Object.Forward;
        // The orthographic size is half the height: size 3 at aspect 2 needs 12 by 6.
        Bg.Cover(2 * Camera.OrthographicSize * new Vector2(Aspect, 1));
    }
}
