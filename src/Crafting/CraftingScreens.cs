namespace Velmora.Crafting;

/// <summary>The screens of a run: their templates, and the elements that the tutorial can point at.</summary>
public static class CraftingScreens
{
    public static void Register(OrvikViewApi elements)
    {
        StageScreens.Register(elements);
        OrderLetterView.WhileRead = StageRehearsal.Rehearse;
        AssembleScreens.Register(elements);
        PaintScreens.Register(elements);
    }
}
