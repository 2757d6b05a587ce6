namespace Velmora.Game;

/// <summary>A section of the shop.</summary>
public class ShopSectionInfo : AbstractEntityIdString
{
    public ShopSectionType type;
    public uint sectionNameColor;

    public bool IsBundle => type == ShopSectionType.Bundle;
}
