namespace Velmora.Game;

/// <summary>Points at the first order.</summary>
public class Intro03TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        var order = GetOrder(0, 0);
        ShowOrders();

        // The run may have been finished in the tick that showed it, before this step could let it go.
        if (order.IsStarred)
        {
            Passivate();
            yield break;
        }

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
