/*
 * Requires a baked PNG for everything that is looked up by a type and an id. Check gathers the ids
 * from enums and content records, and RequireSprites turns each into a path under
 * Textures/Dynamic. A new record or enum member therefore needs its picture with no change here.
 */
namespace Velmora.Content.Tests;

/// <summary>Everything that a screen shows by its type and id has a picture: a missing one throws in mid-game.</summary>
public sealed class SpritesRule : ContentRule
{
    protected override void Check()
    {
        var resources = Enum.GetNames<ResourceType>();
        // Each resource needs two pictures, such as Energy and EnergyDisable.
        RequireSprites(nameof(ResourceType), [.. resources, .. resources.Select(name => name + "Disable")]);
        RequireSprites(nameof(MechanicsType), Enum.GetNames<MechanicsType>());
        RequireSprites(nameof(CharacterInfo), Content.Characters.Select(character => character.id));
        RequireSprites(nameof(BrushInfo), Content.Brushes.Select(brush => brush.id));
        RequireSprites(nameof(ShopArticle), Content.Articles.Select(article => article.id));
        RequireSprites(nameof(ShopBundleInfo), Content.Bundles.Select(bundle => bundle.id));
        RequireSprites("ModelBg", Content.Materials.Select(material => material.bg).Distinct());
    }

    private void RequireSprites(string type, IEnumerable<string?> ids)
    {
        foreach (var id in ids)
        {
            // The baked PNG is looked for, but the message names the SVG under Art.
            var baked = Path.Combine(PackagedContent.Workspace.Resources, $"Textures/Dynamic/{type}/{id}.png");
            Require(File.Exists(baked), $"Art/Dynamic/{type}/{id}.svg", "is missing");
        }
    }
}
