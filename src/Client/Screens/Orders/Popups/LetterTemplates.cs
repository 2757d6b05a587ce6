/*
 * Builds three popups on one layout: a portrait above a tilted card, with a single button below.
 * Each public method creates its view, fills the view's fields through As or out parameters, and
 * passes its portrait, card and button to Letter. Letter stacks them and adds the shared show
 * clip, which finds the parts by their path in the tree. Renaming "Sheet", "Portrait", "Card" or
 * "Window" therefore means changing the clip as well.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The popups in which a neighbour leans over a sheet of paper: a request, the thanks, and the very first letter.</summary>
internal static class LetterTemplates
{
    /// <summary>
    /// The clip's name is shared with the views: OrderLetterView and OrderCompletedNpcView play it
    /// by this constant when they are bound.
    /// </summary>
    public const string ShowState = "OrderShow";

    private const string Sheet = $"{PanelPath}/Sheet";
    private const float PortraitWidth = 504;
    private const float WindowSize = 360;

    public static SceneObject Greeting()
    {
        var view = new OrderLetterView();
        return Letter(
                nameof(OrderLetterView),
                Portrait(PortraitWidth).As(out view.CharacterIcon),
                Card(
                    Title("Name").As(out view.CharacterName),
                    Text("Request").As(out view.DescriptionText),
                    Window(out view.ModelPreview, out view.ModelBg)
                        .Holding(OrderCardTemplate.JobBadge(view, 124).At(Pin.BottomRight, -34, 50)),
                    Row(
                        18,
                        SmallPrint("Toy").As(out view.ModelText),
                        Disc("Dot", Palette.Biscuit, 14),
                        SmallPrint("Material").As(out view.MaterialText)
                    )
                ),
                Pill("Accept", Palette.Go).As(out view.Button)
            )
            .Animated(Motions.PopupHideBriskly())
            .As(out view.Planimator)
            .With(view);
    }

    /// <summary>
    /// The hearts are children of the window, so they grow with it when the show clip scales it up
    /// and need no keys of their own.
    /// </summary>
    public static SceneObject Farewell()
    {
        var view = new OrderCompletedNpcView();
        return Letter(
                nameof(OrderCompletedNpcView),
                Portrait(PortraitWidth).As(out view.CharacterIcon),
                Card(
                    Title("Name").As(out view.CharacterName),
                    Text("Thanks").As(out view.DescriptionText),
                    Window(out view.ModelPreview, out view.ModelBg)
                        .Holding(
                            Heart(96).At(Pin.TopRight, 10, -50).Tilted(-16),
                            Heart(60).At(Pin.Right, 70, 10).Tilted(-26),
                            Heart(76).At(Pin.BottomLeft, -24, 96).Tilted(18)
                        )
                ),
                Pill("Continue", Palette.Go).As(out view.ContinueButton)
            )
            .As(out view.ShowAnimation)
            .With(view);
    }

    /// <summary>
    /// Only the preview, its backing and the button reach the view. The portrait is chosen here by
    /// key, and the name and text labels are not stored in any field.
    /// </summary>
    public static SceneObject FirstLetter()
    {
        var view = new TutorLetterView();
        return Letter(
                nameof(TutorLetterView),
                Portrait(PortraitWidth, "odile"),
                Card(Title("Name"), Text("Text"), Window(out view.ModelPreview, out view.ModelBg)),
                Pill("Accept", Palette.Go).As(out view.OkButton)
            )
            .As(out view.Planimator)
            .With(view);
    }

    /// <summary>
    /// The spacing of -56 makes the card overlap the portrait, which slides up from 420 below its
    /// place between 0.1 and 0.5 s. The card's turn ends at 1.5, the same angle as its resting
    /// tilt, so the two values must change together or the card will settle at a different angle
    /// from the one set here.
    /// </summary>
    private static SceneObject Letter(string name, SceneObject portrait, SceneObject card, SceneObject button) =>
        Popup(
                name,
                Column(-56, portrait, card.Set<ColumnLayout>(column => column.Spacing = 24).Tilted(1.5f))
                    .Named("Sheet"),
                Choices(button)
            )
            .Animated(
                Motions
                    .PopupShow(ShowState)
                    .Fade($"{Sheet}/Portrait", (0.1f, 0), (0.18f, 1))
                    .MoveY($"{Sheet}/Portrait", (0.1f, -420), (0.5f, 0, Ease.OutCubic))
                    .Turn($"{Sheet}/Card", (0, -7), (0.45f, 1.5f, Ease.OutBack))
                    .Scale($"{Sheet}/Card/Window", (0.22f, 0), (0.55f, 1, Ease.OutBack))
            );

    /// <summary>
    /// The backing is added first so that the toy is drawn over it, although the out parameters
    /// come in the opposite order. Both are created with size 0 because Filling stretches them to
    /// the window; the toy keeps a margin of 26, leaving 308 of the 360.
    /// </summary>
    private static SceneObject Window(out Image toy, out Image backing) =>
        Piece("Window")
            .Sized(WindowSize)
            .Holding(
                Picture("Backing", 0, 0).Filling().Cropped(Shape.Round).As(out backing),
                Picture("Toy", 0, 0).Filling(26).As(out toy)
            );

    private static SceneObject SmallPrint(string name) => Caption(name, Typography.Small).Colored(Palette.FadedInk);

    private static SceneObject Heart(float size) =>
        Icon("Heart", Icons.Heart, Palette.Coral.Lighter(), size).Shaded(Palette.Coral).Raised(Palette.Berry, 4);
}
