/*
 * Builds popups around a view object: the view is created first, its fields are filled through
 * As(out ...) while the tree is put together, and With attaches it at the end. RateUs,
 * EnergyError, Wiped and DlcError share Notice, which sets a character above a card and its
 * buttons and adds the Show clip. DlcWait is composed separately on a full screen, with its own
 * delayed clip. The clips find parts by path, so renaming a piece means changing the path as well.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The popups that only have something to say: a picture over a card, and a button under it.</summary>
internal static class NoticeTemplates
{
    /// <summary>
    /// Leads from the popup's root to the piece that Speaker names Art. Show adds Portrait to it.
    /// </summary>
    private const string Art = "Panel/Art";

    public static SceneObject RateUs()
    {
        var view = new RateUsView();
        // Places run from -2 to 2 and form an arch that pops in from left to right. The middle
        // star is 150 wide at height 16 and starts at 0.4 seconds; the outer two are 122 wide at
        // height -20, tilted 18 degrees either way, and start at 0.24 and 0.56.
        var stars = Enumerable
            .Range(-2, 5)
            .Select(place =>
                Star("Star", 150 - 14 * Math.Abs(place))
                    .At(Pin.Center, 142 * place, 16 - 9 * place * place)
                    .Tilted(-9 * place)
                    .PoppingIn(0.4f + 0.08f * place)
            );
        return Notice(
                nameof(RateUsView),
                "pip",
                [Box("Stars", stars).Height(170), CloseButton().As(out view.CloseButton)],
                Pill("Rate", Palette.Go, Icons.Heart).As(out view.RateButton),
                PlainButton("NotNow").As(out view.NotNowButton)
            )
            .As(out view.AppearanceAnimation)
            .With(view);
    }

    public static SceneObject EnergyError()
    {
        var view = new EnergyRecoveryErrorView();
        var popup = Notice(
            nameof(EnergyRecoveryErrorView),
            "juniper",
            [Troubled(Picture("Bolt", 220, 220, "Dynamic/ResourceType/EnergyDisable"))],
            Pill("Ok", Palette.Go).As(out view.OkButton)
        );
        // Drops the states that Notice gave the popup, because this view plays its own show and
        // hide states by name.
        popup.Get<Planimator>().States.Clear();
        return popup
            .Animated(Show(EnergyRecoveryErrorView.ShowState), Motions.PopupHide(EnergyRecoveryErrorView.HideState))
            .As(out view.Planimator)
            .With(view);
    }

    public static SceneObject Wiped()
    {
        var view = new WipedView();
        return Notice(nameof(WipedView), "odile", [], Pill("Ok", Palette.Go).As(out view.OkButton)).With(view);
    }

    public static SceneObject DlcError()
    {
        var view = new DlcErrorView();
        return Notice(
                nameof(DlcErrorView),
                "nessa",
                [Troubled(Parcel(220))],
                Pill("Ok", Palette.Go).As(out view.OkButton)
            )
            .With(view);
    }

    /// <summary>Most loads take a frame or two, so it blocks the pointer at once but waits before it shows.</summary>
    public static SceneObject DlcWait()
    {
        // Seconds for which backdrop and card are held at zero, so a load that ends sooner shows
        // neither.
        const float Patience = 0.3f;
        // The parcel lands at 0.6 and rests until 0.75, a short pause before the loop starts
        // again.
        var hop = new Clip("Hop") { Loops = true }
            .MoveY("", (0, 0), (0.3f, 56, Ease.OutQuad), (0.6f, 0, Ease.InQuad), (0.75f, 0))
            .Turn("", (0, 0), (0.2f, 7), (0.45f, -5), (0.6f, 0));
        var card = Card(Gap(24), Piece("Hop").Sized(260).Holding(Parcel(260).Idling(hop)), Caption("Message", 56));
        // The shield has no keys in the clip, which is how it can block from the start while the
        // rest is still invisible.
        return Screen(nameof(DlcWaitView), Slab(BackdropPath, Palette.Dim), card.Width(620), Box(ShieldPath).Solid())
            .Animated(
                new Clip(AnimationNames.Show)
                    .Fade(BackdropPath, (Patience, 0), (Patience + Motions.Normal, 1))
                    .Scale("Card", (Patience, 0), (Patience + Motions.Slow, 1, Ease.OutBack))
            )
            .With(new Entrance())
            .With(new DlcWaitView());
    }

    /// <summary>
    /// The extras follow the message inside the card. With an empty array, as for Wiped, the card
    /// holds just title and message.
    /// </summary>
    private static SceneObject Notice(
        string name,
        string character,
        SceneObject[] extras,
        params IEnumerable<SceneObject> buttons
    ) =>
        Popup(name, Speaker(character), Card([Title("Title"), Text("Message"), .. extras]), Choices(buttons))
            .Animated(Show(AnimationNames.Show));

    /// <summary>
    /// Adds to the common popup motion a portrait that starts 260 units low, behind the card, and
    /// rises into place between 0.1 and 0.45 seconds.
    /// </summary>
    private static Clip Show(string state) =>
        Motions.PopupShow(state).MoveY($"{Art}/Portrait", (0.1f, -260), (0.45f, 0, Ease.OutCubic));

    // Taller than its place in the column, so that the card hides the straight cut at its foot.
    private static SceneObject Speaker(string character) =>
        Piece("Art").Sized(500, 480).Holding(Portrait(476, character).Against(Pin.Top));

    private static SceneObject Parcel(float size) => Picture("Parcel", size, size, "Rewards/Parcel");

    private static SceneObject Troubled(SceneObject picture) =>
        Disc("Trouble", Palette.Groove, 280)
            .Holding(picture, Badge("Mark", Icons.Exclamation, Palette.Berry, 96).At(Pin.BottomRight, -30, 44));
}
