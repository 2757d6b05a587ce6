namespace Velmora.Game;

/// <summary>The three things a player can do to a model.</summary>
public enum MechanicsType
{
    Assemble,
    Paint,
    Clean,
}
