namespace Velmora.Game;

/// <summary>
/// When a tutorial step starts: by itself (<see cref="init"/>), or as the <see cref="next"/> of another.
/// </summary>
public class TutorStepInfo : AbstractEntityIdEnum<TutorStepType>
{
    public bool init;
    public TutorStepType next;
}
