namespace Velmora.Client;

/// <summary>The goods in one of the shop's windows.</summary>
public sealed class ShopArticlesView : ObsListAdapter<ShopArticle, ShopArticleView>;
