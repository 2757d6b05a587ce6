namespace Velmora.Game;

/// <summary>The last words of the introduction.</summary>
public class Intro24TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        ShowOrders();
        yield return TooltipAwait("Intro.24");
        StepCompleted(24);
        Passivate();
    }
}
