namespace Velmora.Game;

/// <summary>Sees the collection order through, up to the popup of the item that it opens.</summary>
public class Intro18TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        // An order finished on its result screen before a restart is not played again.
        if (!CollectionOrder.IsStarred)
        {
            yield return RunAwait(CollectionOrder);
            StepCompleted(18);
        }

        // After a restart the item may be open already, and no run would bring its popup up a second time.
        if (!CollectionOrder.IsStarred)
        {
            yield return ViewAwaitShow(ResultView);
            StepCompleted(20);
            yield return ViewAwaitShow(ItemOpenedView);
        }
        else if (Views.ViewManager.ViewIsPending(ItemOpenedView))
        {
            yield return ViewAwaitShow(ItemOpenedView);
        }

        StepCompleted(19);
        Passivate();
    }
}
