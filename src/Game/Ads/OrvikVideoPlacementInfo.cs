namespace Velmora.Game;

/// <summary>When an advertisement placement opens.</summary>
public class OrvikVideoPlacementInfo : AbstractEntityIdEnum<OrvikVideoPlacementType>
{
    /// <summary>The number of orders with stars from which the placement is offered.</summary>
    public int unlock;
}
