namespace Velmora.Game;

/// <summary>Who asked for a run.</summary>
public enum MechanicsClientType
{
    Order,
    Test,
    Tutorial,
}
