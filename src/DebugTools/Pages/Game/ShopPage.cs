namespace Velmora.DebugTools;

/// <summary>The articles, each with a button that gives it for nothing.</summary>
internal sealed class ShopPage(Shop shop) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.h3("articles")
            .listTable(shop.Articles, ["id", "actions"], article => [article.GetId(), Cells.Buttons(article, shop)]);
}
