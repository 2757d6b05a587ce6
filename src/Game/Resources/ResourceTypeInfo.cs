namespace Velmora.Game;

/// <summary>How a resource is displayed.</summary>
public class ResourceTypeInfo : AbstractEntityIdEnum<ResourceType>
{
    public uint color;
}
