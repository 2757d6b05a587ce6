namespace Velmora.Crafting;

/// <summary>Crafting's part of the main scene: its scene objects, its templates and the elements that can be pointed at.</summary>
public static class CraftingScene
{
    public static void Build(Scene scene, OrvikViewApi elements)
    {
        // The stage that every mechanic shares.
        StageScreens.Register(elements);

        // Assembling.
        AssembleTemplate.Register(elements);

        // Painting and cleaning.
        PaintTemplate.Register(elements);
    }
}
