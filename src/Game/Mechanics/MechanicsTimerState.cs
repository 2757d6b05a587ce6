namespace Velmora.Game;

/// <summary>Where the clock of a timed run stands.</summary>
public enum MechanicsTimerState
{
    None,
    Started,
    Failed,
}
