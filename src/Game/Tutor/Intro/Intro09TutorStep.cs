namespace Velmora.Game;

/// <summary>Explains that fame opens sections, and points at the next order.</summary>
public class Intro09TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        var order = Orders.FindFirstOrder(order => order.Opened && order.Section.IsClaimed);
        ShowOrders();

        // The player may have played every order at hand before a restart.
        if (order is null)
        {
            Passivate();
            yield break;
        }

        if (!ResumeOrder(order))
        {
            yield return HandleOrderCompletedNpcView();

            // The tooltip says that one more order opens the next shelf, which the player may have earned already.
            if (Orders.Sections[1].Locked)
            {
                yield return TooltipAwait("Intro.09", Orders.Sections[1]);
                StepCompleted(9);
            }

            FreezeScroll();
            do
            {
                PointAt(order, fader: false);
                yield return OpenedAwait(order, Manager.PlayerInfo.OrdersSkipNpcMessages ? MechanicsView : LetterView);
            } while (ReturnsToTheShelf(order));
            RemoveDecorations();

            // Analytics knows these two milestones in this order.
            StepCompleted(11);
        }

        yield return ViewAwaitShow(MechanicsView);
        StepCompleted(10);
        Passivate();
    }
}
