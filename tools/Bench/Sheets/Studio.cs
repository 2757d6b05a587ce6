/*
 * Keeps a camera, a lamp and a reflection probe in a windowless scene and puts one model at a time
 * before them. Show destroys the last model and applies the new one's lighting; TurnTo moves the
 * camera round the origin. The lamp and the probe hang below the camera, so they turn with it.
 */
namespace Velmora.Bench;

/// <summary>A camera and a lamp around one model at a time, drawn off screen.</summary>
internal sealed class Studio : IDisposable
{
    private readonly Light lamp;
    private readonly ReflectionProbe probe;
    private SceneObject? shown;

    public Studio()
    {
        Display = new();
        Camera = Host
            .Scene.Add("Camera")
            .Add(new Camera { OrthographicSize = 3.8f, Background = Color.FromRgb(0x5BB0B0) });
        Camera.Object.Tag = Camera.MainTag;
        lamp = Camera.Object.AddChild("Lamp").Add<Light>();
        probe = lamp.Object.Add<ReflectionProbe>();
        TurnTo(205);
    }

    public WindowlessHost Host { get; } = new();
    public OffscreenDisplay Display { get; }
    public Camera Camera { get; }

    public void TurnTo(float yaw)
    {
        Camera.Object.Rotation = Rotations.Euler(16, yaw, 0);
        // The position comes from the rotation just set, so the order matters: 30 units back along
        // the view, which keeps the origin in the middle.
        Camera.Object.Position = Camera.Object.Forward * -30;
    }

    public void Show(SceneObject model, LightingData lighting)
    {
        shown?.DestroyNow();
        shown = Host.Scene.Add(model);
        SceneRendering.Current.AmbientLight = lighting.AmbientLightColor;
        (lamp.Color, lamp.Intensity) = (lighting.DirectionalLightColor, lighting.DirectionalIntensity);
        lamp.Object.LocalRotation = Rotations.Euler(lighting.DirectionalLightRotation);
        (probe.Reflections, probe.Intensity) = (lighting.Reflections, lighting.ReflectionsIntensity);
    }

    public void Dispose()
    {
        Display.Dispose();
        Host.Dispose();
    }
}
