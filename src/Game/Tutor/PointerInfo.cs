namespace Velmora.Game;

/// <summary>The angle, in degrees, at which the tutorial's hand points at an element.</summary>
public class PointerInfo : AbstractEntityIdEnum<OrvikViewComponentType>
{
    public int angle;
}
