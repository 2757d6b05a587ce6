namespace Velmora.Game;

/// <summary>Events of the shop; the payload is the article or the section.</summary>
public enum ShopEvent
{
    ArticleConsumed,
    SectionPurchased,
}
