using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Crafting;

/// <summary>Assembling has no screen of its own, only a timer that the tutorial points at.</summary>
internal static class AssembleScreens
{
    public static void Register(OrvikViewApi elements) =>
        elements.Add<AssembleMechanicsUiView>(Mechanics_MechanicsViewAssembleTimer_Timer, view => view.TimeBarView);
}
