namespace Velmora.Game;

/// <summary>Points at the first order.</summary>
public class Intro03TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        var order = GetOrder(0, 0);
        ShowOrders();
        PointAt(order, fader: true);
        FreezeScroll();
        TooltipShow("Intro.03");
        yield return HandleBoxHideStartedEvent(order);
        StepCompleted(3);
        RemoveDecorations();
        TooltipHide();

        yield return ViewAwaitShow(MechanicsView);
        StepCompleted(4);
        Passivate();
    }
}
