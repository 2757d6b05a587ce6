using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The shop front: a striped awning over a brick wall, down which its windows scroll.</summary>
internal static class ShopTemplate
{
    private const string Front = "Front";
    private const string Awning = "Front/Awning";
    private const string Windows = "Front/Sections";

    public static SceneObject Build()
    {
        var view = new ShopView { Sections = new() { ViewTemplate = ShopSectionTemplates.Section() } };
        var scroll = ScrollArea("Sections", 0, new Edges(0, 0, 0, 30))
            .Filling(new(0, 250, 0, 186))
            .As(out view.SectionsScroll);
        view.Content = view.SectionsScroll.Content;
        view.Content.Object.Add(view.Sections);

        var awning = Picture("Awning", 1080, 310, "Shop/Awning").Set<Image>(image => image.Fit = ImageFit.Stretch);
        return Screen(
                nameof(ShopView),
                Box(
                    Front,
                    Slab("Wall", Color.FromRgb(0xF3C9A5)).Solid(),
                    scroll,
                    awning.Wide().Against(Pin.Top).Solid()
                )
            )
            .Animated(
                Enter(AnimationNames.Show).Fade(Front, (0, 0), (Motions.Quick, 1, Ease.OutQuad)),
                Enter(AnimationNames.ShowBetweenPopup),
                Motions.FadeOut(AnimationNames.Hide, Front)
            )
            .As(out view.Planimator)
            .With(new RestPose())
            .With(view);
    }

    // No fade of its own: while the screen before it fades out, the wall has to cover the black behind both.
    private static Clip Enter(string state) =>
        new Clip(state)
            .MoveY(Awning, (0, 50), (Motions.Normal, 0, Ease.OutCubic))
            .MoveY(Windows, (0, -120), (Motions.Normal, 0, Ease.OutCubic));
}
