namespace Velmora.Game;

/// <summary>Sees the second order through.</summary>
public class Intro12TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script() => PlayOrder(GetOrder(0, 1), firstMilestone: 12);
}
