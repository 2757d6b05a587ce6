using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The workshop's wall, with the shelves scrolling up under an awning.</summary>
internal static class OrdersTemplate
{
    private const int Stripes = 9;

    /// <summary>Room for the head-up display and the menu, which leaves exactly three shelves between them.</summary>
    private static readonly Edges Margins = new(0, 260, 0, 220);

    public static SceneObject Build()
    {
        var view = new OrdersView();
        return Screen(
                nameof(OrdersView),
                Wall(),
                RowList("Shelves", OrderSectionTemplate.Height, Margins, OrderSectionTemplate.Build())
                    .Set<RecyclingList>(list => list.Overhang = 60)
                    .As(out view.List)
                    .As(out view.SectionsScroll),
                Picture("Awning", 1080, 216, "Orders/Awning").Against(Pin.Top)
            )
            .Animated(
                Arrive(AnimationNames.Show).Fade("Wall", (0, 0), (Motions.Quick, 1)),
                Arrive(AnimationNames.ShowBetweenPopup),
                Motions
                    .FadeOut(AnimationNames.Hide, seconds: Motions.Brisk)
                    .MoveY("Shelves", (0, 0), (Motions.Brisk, -60, Ease.InQuad))
            )
            .As(out view.Planimator)
            .With(new RestPose())
            .With(view);
    }

    // Plain upright stripes look the same wherever the shelves are, and cost next to nothing to repaint.
    public static SceneObject Wall() =>
        Slab("Wall", Palette.Wallpaper)
            .Solid()
            .Holding(
                Enumerable
                    .Range(0, Stripes)
                    .Select(i => Slab("Stripe", Color.FromRgb(0xF2CD94)).Width(52).At(new((i + 0.5f) / Stripes, 0.5f)))
            );

    private static Clip Arrive(string name) =>
        new Clip(name)
            .Fade("Shelves", (0, 0), (Motions.Quick, 1, Ease.OutQuad))
            .MoveY("Shelves", (0, -110), (Motions.Slow, 0, Ease.OutBack))
            .MoveY("Awning", (0, 216), (Motions.Normal, 0, Ease.OutCubic));
}
