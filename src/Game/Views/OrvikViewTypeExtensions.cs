namespace Velmora.Game;

public static class OrvikViewTypeExtensions
{
    public static object? ResolveModel(this OrvikViewType type, Player player, object? defaultResult) =>
        throw new NotImplementedException();
}
