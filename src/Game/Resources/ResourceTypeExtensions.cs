namespace Velmora.Game;

/// <summary>Facts about the resource types.</summary>
public static class ResourceTypeExtensions
{
    /// <summary>The range of the debug editor's slider. Play itself has no limit.</summary>
    public static int GetMax(this ResourceType type) => Enum.IsDefined(type) ? 999 : 0;
}
