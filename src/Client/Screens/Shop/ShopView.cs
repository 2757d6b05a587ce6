namespace Velmora.Client;

/// <summary>The shop: its sections, one under the other.</summary>
public sealed class ShopView : PlanimatorView<Shop>
{
    public const float SCROLL_ANIMATION_DELAY = 0.3f;

    public ShopSectionsView Sections = null!;
    public ScrollView SectionsScroll = null!;
    public Rectangle Content = null!;

    /// <summary>Brings it to the top, or as near as the list goes, once the screen has come in.</summary>
    public void ScrollToSection(ShopSectionView section) =>
        Tweens.Delay(Content.Object, SCROLL_ANIMATION_DELAY, () => ScrollTo(section));

    protected override void OnBind()
    {
        BindBindable(Model.Sections, Sections);
        SectionsScroll.JumpTo(Vector2.Zero);
    }

    protected override void OnUnbind() => Tweens.Cancel(Content.Object);

    private void ScrollTo(ShopSectionView section)
    {
        // A bundle that was bought meanwhile has left the list.
        if (!section.IsBound())
            return;

        var scroll = SectionsScroll.Object;
        var depth = scroll.ToLocalPoint(Content.Object.Position) - scroll.ToLocalPoint(section.Object.Position);
        SectionsScroll.JumpTo(new(0, depth.Y));
    }
}
