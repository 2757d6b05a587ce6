/*
 * Reports milestone 16 once the second section is claimed and 17 once the collection order's run
 * is on screen. Claiming comes first because the pointer goes to an order on that shelf. State
 * left by a restart shortens the path: a claimed section skips the lock, and a starred order ends
 * the step without milestone 17.
 */
namespace Velmora.Game;

/// <summary>Has the player unlock the second section, and points at its collection order.</summary>
public class Intro16TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        Orders.UnlockHintAnimationFunc = () => "UnlockReady";
        ShowOrders();
        yield return HandleOrderCompletedNpcView();

        // A shelf that is open already has no lock left to point at.
        var section = Orders.Sections[1];
        FreezeScroll();
        if (!section.IsClaimed)
        {
            var slider = Decorate(
                OrvikViewComponentType.Orders_OrdersView_OrderSectionLockView,
                section,
                inputUnlock: true
            );
            TooltipShow("Intro.16");
            yield return HolderAwaitValue(section.Claimed, true);
            slider.Remove();
            TooltipHide();
        }
        Orders.UnlockHintAnimationFunc = null;
        StepCompleted(16);

        if (CollectionOrder.IsStarred)
        {
            Passivate();
            yield break;
        }
        // An envelope put away shut ends the wait without a run. ReturnsToTheShelf then reopens
        // the shelf and freezes its scroll again, so the tap is asked for once more.
        do
        {
            PointAt(CollectionOrder, fader: true);
            TooltipShow("Intro.17");
            yield return HandleBoxHideStartedEvent(CollectionOrder);
            RemoveDecorations();
            TooltipHide();
            yield return OpenedAwait(CollectionOrder, MechanicsView);
        } while (ReturnsToTheShelf(CollectionOrder));
        StepCompleted(17);
        Passivate();
    }

    /// <summary>
    /// The script clears this only after the claim, so a release before then must do it here.
    /// </summary>
    protected override void OnRelease() => Orders.UnlockHintAnimationFunc = null;
}
