namespace Velmora.Game;

/// <summary>What a shop section shows: articles, the cross-promotion, a bundle or a decoration.</summary>
public enum ShopSectionType
{
    Article,
    Beaver,
    Bundle,
    Dog,
}
