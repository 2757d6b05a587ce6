/*
 * Bakes a recipe in a fixed order, since each step needs earlier results: sculpt, unwrap, measure
 * exposure, cut, then draw the textures.
 */
namespace Velmora.Bake;

/// <summary>Everything that is made from one recipe.</summary>
public sealed record BakedModel(ModelMesh Solid, BrokenModel Broken, byte[] MasksPng, byte[] NormalMapPng)
{
    /// <exception cref="InvalidDataException">The model breaks a rule; the message says which.</exception>
    public static BakedModel Of(ModelRecipe recipe)
    {
        var sculpture = Sculpture.Of(recipe.Sculpt());
        var solid = Unwrapper.Unwrap(sculpture);
        var exposure = Exposure.Of(solid);
        // Checked before the cut, so a solid that breaks a rule stops the bake here.
        Refuse(SolidRules.Breaches(solid, exposure));

        // Given seeds are cut directly; otherwise a search works from the piece setting.
        var broken = recipe.FixedSeeds is { } seeds
            ? Fracturer.Cut(sculpture.Mesh, solid, seeds)
            : Fracturer.Search(sculpture, solid, recipe.Settings.Pieces);
        Refuse(FragmentRules.Breaches(broken, solid));

        return new(
            solid,
            broken,
            TextureBaker.Masks(sculpture.Shape, solid),
            TextureBaker.NormalMap(sculpture.Shape, solid, exposure)
        );
    }

    private static void Refuse(IEnumerable<string> breaches)
    {
        // Breaches "a" and "b" throw "a; b"; none joins to an empty string and passes.
        if (string.Join("; ", breaches) is { Length: > 0 } message)
            throw new InvalidDataException(message);
    }
}
