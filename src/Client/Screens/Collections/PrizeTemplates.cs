/*
 * Builds the popup for a newly opened item and the one for a finished collection. Each makes its
 * own prize, then passes it with a stage height and two buttons to Celebration, which frames both
 * popups alike, and uses Arrival as its entrance. The As and out calls fill the view's fields
 * while the tree is built, and the view is attached to the finished popup last.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The looks of the two popups that celebrate a new toy and a finished collection.</summary>
internal static class PrizeTemplates
{
    /// <summary>
    /// These paths mirror the tree that Celebration builds. Either prize must therefore be named
    /// Prize and hold a direct child named Badge, or the entrance clip has nothing to move.
    /// </summary>
    private const string Prize = $"{PanelPath}/Stage/Prize";
    private const string Sparkles = $"{PanelPath}/Stage/Sparkles";
    private const string Badge = $"{Prize}/Badge";
    private const string Buttons = $"{PanelPath}/Choices";

    public static SceneObject ItemOpened()
    {
        var view = new CollectionItemOpenedView();
        var count = Picture("Badge", 238, 280, "Album/Medal")
            .At(Pin.TopRight, -24, -70)
            .Tilted(-10)
            .Holding(Caption("Count", 58).At(Pin.Center, 0, 30).As(out view.ItemCountText));
        var photo = Photo()
            .As(out view.ItemView)
            .Holding(Ribbon("Name", Palette.Teal).At(Pin.Bottom, 0, -26).As(out view.CollectionName), count);
        // The angle of 2.5 is given twice, to the photo and to Arrival, and the two must agree.
        // The entrance turns the photo from -13.5 to 2.5, and another end value would leave it off
        // its resting tilt.
        return Celebration(
                nameof(CollectionItemOpenedView),
                photo.At(Pin.Center, 0, 24).Tilted(2.5f),
                height: 1056,
                Exits(out view.GotoButton, out view.ContinueButton)
            )
            .Animated(Arrival(tilt: 2.5f))
            .Sounding(AnimationNames.Show, "reward", 0.15f)
            .As(out view.Planimator)
            .With(view);
    }

    public static SceneObject Complete()
    {
        var view = new CollectionCompleteView();
        // The cell size equals the 228 by 228 at which Sticker is built, so change the two
        // together. OnBind feeds the collection's items to the adapter stored in Items.
        var card = Card(
                Gap(6),
                Grid(3, new(228, 228), 22, Sticker()).With(new CollectionItemsAdapter()).As(out view.Items),
                RewardRow(view),
                Ribbon("Name", Palette.Violet).At(Pin.Top, 0, -6).As(out view.CollectionName),
                Picture("Badge", 204, 240, "Album/Rosette").At(Pin.BottomRight, -70, 70).Tilted(-12)
            )
            .Named("Prize");
        return Celebration(
                nameof(CollectionCompleteView),
                card,
                height: 1036,
                Exits(out view.GotoButton, out view.ContinueButton)
            )
            .Animated(Arrival(tilt: 0))
            .Sounding(AnimationNames.Show, "unlock", 0.1f)
            .Sounding(AnimationNames.Show, "reward", 0.5f)
            .As(out view.Planimator)
            .With(view);
    }

    private static SceneObject Celebration(string name, SceneObject prize, float height, SceneObject choices)
    {
        // The prize follows the confetti in the stage, so it is drawn over it. Both popups differ
        // here only in name, prize and height.
        var popup = Popup(
            name,
            Headline("Headline", 104).Tilted(2),
            Box("Stage", Picture("Sparkles", 1080, 1080, "Album/Confetti"), prize).Sized(1080, height),
            choices
        );

        // On the backdrop the rays only fade. Growing with the panel, they would be scaled anew in every frame.
        popup.Find(BackdropPath)!.Holding(Picture("Rays", 1400, 1400, "Album/Rays").At(Pin.Center, 0, 100));
        return popup;
    }

    /// <summary>
    /// The album button comes first and the onward one second. Callers pass GotoButton and
    /// ContinueButton in that order, and a swap would still compile, because both are of type
    /// Button.
    /// </summary>
    private static SceneObject Exits(out Button toAlbum, out Button onwards) =>
        Choices(Pill("Goto", Palette.Go, Icons.Book).As(out toAlbum), PlainButton("Continue").As(out onwards));

    // It has no animator, so that the toy is still new when the album is opened.
    private static SceneObject Photo()
    {
        var view = new CollectionItemView();
        return Piece("Prize")
            .Sized(700, 840)
            .Papered(radius: 40, thickness: 14)
            .Holding(
                Picture("Bg", 616, 600)
                    .Cropped(26)
                    .Against(Pin.Top, 0, -42)
                    .As(out view.Bg)
                    .Holding(Picture("Toy", 580, 580).As(out view.IconEnabled)),
                Caption("Story", 56).Sized(620, 90).At(Pin.Bottom, 0, 128).As(out view.Title)
            )
            .With(view);
    }

    /// <summary>
    /// A sticker sets neither EnabledGroup nor Title. ShowEarned therefore returns early, so
    /// listing items here does not mark them as viewed, and the binding skips the message.
    /// </summary>
    private static SceneObject Sticker()
    {
        var view = new CollectionItemView();
        return Picture("Sticker", 228, 228)
            .Cropped(40)
            .As(out view.Bg)
            .Holding(Picture("Toy", 226, 226).PoppingIn(0.3f).As(out view.IconEnabled))
            .With(view);
    }

    /// <summary>
    /// The reward is built twice: Resting keeps its place in the row and fades to a quarter, while
    /// Flying moves off, grows to three times its size and is gone by 0.7 seconds. The clip is
    /// called Show like the popup's entrance, but it sits on the capsule's own animator, which the
    /// view plays only on closing.
    /// </summary>
    private static SceneObject RewardRow(CollectionCompleteView view)
    {
        const string Flying = "Flying";
        const string Resting = "Row/Resting";
        var leap = new Clip(AnimationNames.Show)
            .Fade(Resting, (0, 1), (0.1f, 0.25f))
            .Fade(Flying, (0, 0), (0.05f, 1), (0.55f, 1), (0.7f, 0))
            .Scale(Flying, (0, 1), (0.35f, 2.6f, Ease.OutBack), (0.7f, 3))
            .MoveX(Flying, (0, 0), (0.35f, -110, Ease.OutCubic))
            .MoveY(Flying, (0, 0), (0.35f, 330, Ease.OutCubic), (0.7f, 420));
        return Capsule("Reward", Palette.Groove)
            .Sized(560, 140)
            .Holding(
                Row(36, Caption("RewardCaption", 54), ResourceAmount("Resting", 80).As(out view.Reward)),
                ResourceAmount(Flying, 80).At(Pin.Center, 110).As(out view.AnimatedReward)
            )
            .Animated(leap)
            .Sounding(AnimationNames.Show, "star", 0.05f)
            .As(out view.RewardAnimation);
    }

    /// <summary>
    /// The tracks are staggered. The prize settles within 0.55 seconds, the badge pops on from 0.4,
    /// when the prize is almost at rest, and the buttons are fully visible by 0.45. tilt is the
    /// final angle, so 0 means a turn from -16 to 0.
    /// </summary>
    private static Clip Arrival(float tilt) =>
        Motions
            .PopupShow()
            .Scale(Prize, (0, 0.4f), (0.5f, 1, Ease.OutBack))
            .Turn(Prize, (0, tilt - 16), (0.55f, tilt, Ease.OutBack))
            .Scale(Badge, (0.4f, 0), (0.75f, 1, Ease.OutBack))
            .Scale(Sparkles, (0.15f, 0.3f), (0.8f, 1, Ease.OutCubic))
            .Fade(Sparkles, (0.15f, 0), (0.25f, 1))
            .Fade(Buttons, (0.2f, 0), (0.45f, 1));
}
