/*
 * Registers the palette as a screen, and ties each tutorial element of the paint interface to a
 * function that picks it out of the view.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Crafting;

/// <summary>The palette, and the tools that the tutorial points at.</summary>
internal static class PaintScreens
{
    public static void Register(OrvikViewApi elements)
    {
        // The method itself is passed, not its result, so no palette is built by this line.
        Screens.Add(OrvikViewType.Mechanics_Paint_PaintSelectColorPanelView, PaintPanelsTemplate.Colors);

        // Each selector reads its field when it is called, so no view has to exist yet at
        // registration.
        elements.Add<PaintMechanicsUiView>(Mechanics_MechanicsViewPaint_ColorButton, view => view.ColorButton);
        elements.Add<PaintMechanicsUiView>(Mechanics_MechanicsViewPaint_BrushButton, view => view.BrushButton);
        elements.Add<PaintMechanicsUiView>(Mechanics_MechanicsViewPaint_TaskView, view => view.PaintTaskView);
        elements.Add<PaintMechanicsUiView>(
            Mechanics_MechanicsViewPaint_ShowFinishButton,
            view => view.ShowFinishButton
        );
        elements.Add<PaintMechanicsUiView>(Mechanics_MechanicsViewPaint_PaintingButtons, view => view.PaintingButtons);
    }
}
