namespace Velmora.Engine;

/// <summary>A distant lamp that shines along its object's forward axis. The first running one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Illumination.StudioLamp;
    public float Intensity { get; set; } = Illumination.StudioLampIntensity;
}
