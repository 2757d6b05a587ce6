namespace Velmora.Game;

/// <summary>What the player owns: energy starts orders, fame unlocks sections.</summary>
public enum ResourceType
{
    Energy,
    Fame,
}
