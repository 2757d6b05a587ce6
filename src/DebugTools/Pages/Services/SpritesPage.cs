namespace Velmora.DebugTools;

/// <summary>The cached sprites. One that was asked for and not found has an empty name.</summary>
internal sealed class SpritesPage(SpriteApi sprites) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.listTable(sprites.Cache.Values, ["name"], sprite => [sprite?.Name]);
}
