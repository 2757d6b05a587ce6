namespace Velmora.Engine;

/// <summary>Confines an object's children to its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Element
{
    /// <summary>A square mask is only a scissor test; a rounded one costs more to draw through.</summary>
    public float Radius { get; set; }
}
