namespace Velmora.Game;

public class TutorStep : OrvikManagedEntity<Tutor>, IdAware<TutorStepType>
{
    public TutorStepInfo info = null!;

    public new TutorStepType GetId() => info.id;
}
