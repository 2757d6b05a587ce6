/*
 * Registers the builder of the conversation screen, and its Next button as an element that is
 * looked up through the DialogView.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The conversations between neighbours.</summary>
internal static class DialogScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Dialogs_DialogView, DialogTemplate.Build);
        elements.Add<DialogView>(Dialogs_DialogView_NextButton, view => view.NextButton);
    }
}
