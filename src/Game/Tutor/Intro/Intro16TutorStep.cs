namespace Velmora.Game;

/// <summary>Has the player unlock the second section, and points at its collection order.</summary>
public class Intro16TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        Orders.UnlockHintAnimationFunc = () => "UnlockReady";
        ShowOrders();
        yield return HandleOrderCompletedNpcView();

        var section = Orders.Sections[1];
        var slider = Decorate(
            OrvikViewComponentType.Orders_OrdersView_OrderSectionLockView,
            section,
            inputUnlock: true
        );
        FreezeScroll();
        TooltipShow("Intro.16");
        yield return HolderAwaitValue(section.Claimed, true);
        slider.Remove();
        Orders.UnlockHintAnimationFunc = null;
        TooltipHide();
        StepCompleted(16);

        PointAt(CollectionOrder, fader: true);
        TooltipShow("Intro.17");
        yield return HandleBoxHideStartedEvent(CollectionOrder);
        RemoveDecorations();
        TooltipHide();

        yield return ViewAwaitShow(MechanicsView);
        StepCompleted(17);
        Passivate();
    }

    protected override void OnRelease() => Orders.UnlockHintAnimationFunc = null;
}
