namespace Velmora.Game;

public class Tutor : OrvikAdapter
{
    public readonly InfoSetIdGeneric<TutorStepInfo, TutorStepType> TutorStepInfoSet = Context.GetInfoSetIdGeneric<
        TutorStepInfo,
        TutorStepType
    >("tutorSteps");
    public readonly ObsListMap<TutorStepType, TutorStep> active = new();

    public TutorStep StepCreate(TutorStepType id) => throw new NotImplementedException();
}
