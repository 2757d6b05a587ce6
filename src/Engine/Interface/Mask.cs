namespace Velmora.Engine;

/// <summary>Confines an object's children to its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Element
{
    /// <summary>A square mask is only a scissor test; a rounded one costs more to draw through.</summary>
    public float Radius { get; set; }

    /// <summary>
    /// Another rectangle to see the children through, which can move and turn while they lie still. Its edge is hard,
    /// for speed, and the pointer does not mind it.
    /// </summary>
    public Rectangle? Window { get; set; }
}
