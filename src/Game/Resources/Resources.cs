namespace Velmora.Game;

/// <summary>A plain set of amounts, such as a reward.</summary>
public class Resources : GenericResources<ResourceHolder>
{
    protected override ResourceHolder CreateResourceHolder(ResourceType type) => new() { type = type };
}
