namespace Velmora.Game;

/// <summary>Whether an asset ships with the game or has to be downloaded.</summary>
public enum ResourceLocation
{
    Undefined,
    Local,
    Remote,
}
