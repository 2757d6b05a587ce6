namespace Velmora.Game;

/// <summary>Explains that fame opens sections, and points at the next order.</summary>
public class Intro09TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        var order = Orders.FindFirstOrder(order => order.Opened) ?? GetOrder(0, 1);
        ShowOrders();

        if (!ResumeOrder(order))
        {
            yield return HandleOrderCompletedNpcView();
            yield return TooltipAwait("Intro.09", Orders.Sections.FindFirst(section => section.Locked));
            StepCompleted(9);

            PointAt(order, fader: false);
            FreezeScroll();
            yield return ViewAwaitShow(Manager.PlayerInfo.OrdersSkipNpcMessages ? MechanicsView : LetterView);
            RemoveDecorations();

            // Analytics knows these two milestones in this order.
            StepCompleted(11);
        }

        yield return ViewAwaitShow(MechanicsView);
        StepCompleted(10);
        Passivate();
    }
}
