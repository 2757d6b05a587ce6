namespace Velmora.Engine;

/// <summary>All the light that falls on what one camera sees.</summary>
public readonly record struct Illumination(
    Vector3 Direction,
    Color Lamp,
    float LampIntensity,
    Color Ambient,
    Surroundings Reflections,
    float ReflectionIntensity
)
{
    internal const float StudioLampIntensity = 0.68f;
    internal static readonly Color StudioLamp = Color.FromRgb(0xFFF9F0);
    internal static readonly Color StudioAmbient = Color.FromRgb(0xA9ABB3);

    /// <summary>From over the viewer's left shoulder.</summary>
    private static readonly Quaternion StudioAngle = Rotations.Euler(42, 36, 0);

    /// <summary>The scene's light, or a studio that turns with the camera when there is none or it is not wanted.</summary>
    public static Illumination For(Camera camera)
    {
        if (!camera.UsesSceneLight || World.Running<Light>() is not [var light, ..])
        {
            var direction = camera.Object.Rotation * StudioAngle * Vector3.Forward;
            return new(direction, StudioLamp, StudioLampIntensity, StudioAmbient, Surroundings.Studio, 1);
        }

        var probe = World.Running<ReflectionProbe>() is [var first, ..] ? first : null;
        return new(
            light.Object.Forward,
            light.Color,
            light.Intensity,
            SceneRendering.Current.AmbientLight,
            probe?.Reflections ?? Surroundings.Studio,
            probe?.Intensity ?? 1
        );
    }
}
