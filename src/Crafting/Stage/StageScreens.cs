using static Velmora.Game.OrvikViewComponentType;
using static Velmora.Game.OrvikViewType;

namespace Velmora.Crafting;

/// <summary>The screens that every mechanic shares, and their elements that the tutorial points at.</summary>
internal static class StageScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(Mechanics_MechanicsView, MechanicsTemplate.Build);
        Screens.Add(Mechanics_MechanicsExitView, MechanicsExitView.Template);
        Screens.Add(Mechanics_MechanicsInfoView, MechanicsInfoView.Template);
        Screens.Add(Mechanics_Timer_MechanicsCountdownView, MechanicsCountdownView.Template);
        Screens.Add(Mechanics_MechanicsCompletedView, CompletedTemplate.Build);

        // The largest template is built behind the loading screen, and not when the first order is clicked.
        Resources.Template(OrvikViewManager.ResolvePath(Mechanics_MechanicsView));

        elements.Add<MechanicsView>(Mechanics_MechanicsView_ExitButton, view => view.CommonMechanicsUiView.ExitButton);
        elements.Add<MechanicsView>(Mechanics_MechanicsView_HelpButton, view => view.CommonMechanicsUiView.InfoButton);
        elements.Add<MechanicsCompletedView>(
            Mechanics_MechanicsCompletedView_ContinueButton,
            view => view.ContinueButton
        );
        elements.Add<MechanicsCompletedView>(Mechanics_MechanicsCompletedView_PhotoButton, view => view.PhotoButton);
        elements.Add<MechanicsCompletedView>(Mechanics_MechanicsCompletedView_ReplayButton, view => view.ReplayButton);
    }
}
