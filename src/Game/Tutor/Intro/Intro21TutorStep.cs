namespace Velmora.Game;

/// <summary>Shows the collections book, and the menu as the way back to the orders.</summary>
public class Intro21TutorStep : IntroTutorStep
{
    protected override IEnumerable<TutorWait> Script()
    {
        if (IsViewShown(ItemOpenedView))
        {
            Decorate(
                OrvikViewComponentType.Collections_CollectionItemOpenedView_GoToButton,
                bounce: true,
                inputUnlock: true
            );
            yield return ViewAwaitHide(ItemOpenedView);
            RemoveDecorations();
            StepCompleted(21);

            // The back key closes the popup without leading to the book, and the menu is locked.
            if (!IsViewShown(OrvikViewType.Dialogs_DialogView) && !Views.Mode.Is(OrvikViewMode.Collections))
                Collections.ViewShow();
            yield return EventAwait(Collections.Events, CollectionsEvent.ViewFullyShowed);
        }
        else
        {
            Collections.ViewShow();
        }

        yield return TooltipAwait("Intro.22");
        StepCompleted(22);

        Release(Views.MenuButtonsEnabled);
        Decorate(OrvikViewComponentType.Main_MenuView_BottomPanel, fader: true);
        Decorate(OrvikViewComponentType.Main_MenuView_Orders, inputUnlock: true, pointer: true);
        TooltipShow("Intro.23");
        yield return ViewAwaitShow(OrvikViewType.Orders_OrdersView);
        StepCompleted(23);
        Passivate();
    }
}
