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

        FreezeScroll();
        var opened = false;
        do
        {
            PointAt(order, fader: true);
            TooltipShow("Intro.03");
            yield return HandleBoxHideStartedEvent(order);

            // Analytics counts the first opening, however often the envelope is put away shut again.
            if (!opened)
                StepCompleted(3);
            opened = true;
            RemoveDecorations();
            TooltipHide();
            yield return OpenedAwait(order, MechanicsView);
        } while (ReturnsToTheShelf(order));
        StepCompleted(4);
        Passivate();
    }
}
