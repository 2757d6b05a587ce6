namespace Velmora.Crafting;

/// <summary>The screens of a run: their templates, and the elements that the tutorial can point at.</summary>
public static class CraftingScreens
{
    public static void Register(OrvikViewApi elements)
    {
        StageScreens.Register(elements);
        AssembleTemplate.Register(elements);
        PaintTemplate.Register(elements);
    }
}
