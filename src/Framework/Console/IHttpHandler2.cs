namespace Velmora.Framework;

/// <summary>An object that the debug console can show as a page.</summary>
public interface IHttpHandler2
{
    /// <summary>Acts on the request. Choosing a content type here replaces the page.</summary>
    void OnHttpRequest(HttpQuery query);

    void OnHttpResponse(HttpQuery query, HtmlWriter html);
}
