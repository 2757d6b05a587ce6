/*
 * Registers the builders of five tutorial views, and lookups for two of their buttons. It has to
 * run after TemporaryScreens.Register, whose placeholders these builders replace.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>What the tutorial lays over the other screens.</summary>
internal static class TutorScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Tutor_TutorLetterView, LetterTemplates.FirstLetter);
        Screens.Add(OrvikViewType.Tutor_TutorTooltipView, TutorTooltipTemplate.Build);
        Screens.Add(OrvikViewType.Tutor_TutorFaderView, TutorFaderTemplate.Build);
        Screens.Add(OrvikViewType.Tutor_TutorHandPointerView, TutorHand.Pointing);
        Screens.Add(OrvikViewType.Tutor_TutorAssembleHandView, TutorHand.Swiping);

        // Lets a component reference lead to the tutorial's own buttons as well.
        elements.Add<TutorLetterView>(Tutor_TutorLetterView_OkButton, view => view.OkButton);
        elements.Add<TutorTooltipView>(Tutor_TutorTooltipView_OkButton, view => view.OkButton);
    }
}
