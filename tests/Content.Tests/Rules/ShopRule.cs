namespace Velmora.Content.Tests;

/// <summary>The shop has what the energy bar and the bundles lead to, and its timers fit their labels.</summary>
public sealed class ShopRule : ContentRule
{
    protected override void Check()
    {
        Require(
            Content.ShopSections.Count(section => section.IsBundle) == 1,
            "shopSections",
            "there must be one bundle section"
        );
        Require(
            Content.Articles.Any(article => article.resource == ResourceType.Energy),
            "shopArticles",
            "none sells energy"
        );

        // A purchase left over from an earlier run is matched to its goods by the product alone.
        var products = Content
            .Articles.Select(article => article.sku)
            .Concat(Content.Bundles.Select(bundle => bundle.sku));
        RequireDistinct(products.OfType<string>(), "skus", "is sold twice");
        foreach (var article in Content.Articles)
        {
            Require(article.amount > 0, "shopArticles", $"{article.id} gives nothing");
            Require(
                article.cooldown < TimeSpan.SecondsPerDay,
                "shopArticles",
                $"{article.id} cools down for a day or more"
            );
        }
    }
}
