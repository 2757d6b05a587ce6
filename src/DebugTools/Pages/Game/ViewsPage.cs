namespace Velmora.DebugTools;

/// <summary>Which main screen is up, and what of the head-up display is hidden.</summary>
internal sealed class ViewsPage(Views views) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("Mode", views.Mode),
            ("HudHidden", views.HudHidden),
            ("SoundButtonHidden", views.SoundButtonHidden)
        );
}
