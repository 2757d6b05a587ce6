namespace Velmora.Game;

public class OrvikViewComponentRef(OrvikViewComponentType type, object? model) : AbstractEntity
{
    public readonly OrvikViewComponentType Type = type;
    public readonly object? Model = model;
}
