namespace Velmora.Game;

/// <summary>Sees the first order through.</summary>
public class Intro05TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script() => PlayOrder(GetOrder(0, 0), firstMilestone: 5);
}
