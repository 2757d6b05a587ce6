namespace Velmora.Engine;

/// <summary>What holds for all drawing of the 3D scene.</summary>
public sealed class SceneRendering
{
    public static SceneRendering Current => World.Get<SceneRendering>();

    /// <summary>Set by a host that can draw. Without one, pictures show nothing but their background.</summary>
    public ISceneRenderer Renderer { get; set; } = new BlankRenderer();

    public Color AmbientLight { get; set; } = Illumination.StudioAmbient;

    private sealed class BlankRenderer : ISceneRenderer
    {
        public Texture Render(Camera camera, int width, int height)
        {
            var picture = new Texture(width, height);
            Array.Fill(picture.Pixels, Texel.From(camera.Background));
            return picture;
        }
    }
}
