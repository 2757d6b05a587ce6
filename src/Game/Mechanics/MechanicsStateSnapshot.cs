namespace Velmora.Game;

/// <summary>The result that a replay tries to beat, kept so that giving up the replay brings it back.</summary>
public class MechanicsStateSnapshot
{
    /// <summary>The scene's own state, such as the painted texture.</summary>
    public readonly Map<string, object> Data = new();
    public int Stars;
    public float Steps;
    public float TimerResultProgress;
    public float TimerSecondsUsed;
}
