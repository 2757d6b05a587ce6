namespace Velmora.Client;

/// <summary>The light that shows a material at its best.</summary>
public sealed class LightingData
{
    public Surroundings? Reflections { get; set; }
    public float ReflectionsIntensity { get; set; } = 1;
    public Color AmbientLightColor { get; set; }
    public float DirectionalIntensity { get; set; }
    public Color DirectionalLightColor { get; set; }

    /// <summary>Euler angles, relative to the camera that the light hangs under.</summary>
    public Vector3 DirectionalLightRotation { get; set; }

    public LightingData Clone() => (LightingData)MemberwiseClone();
}
