/*
 * Builds the scene of a conversation: a backdrop, a sheet of paper with the text and the Next
 * button, and two figures that differ in name, side and colour. Build makes the DialogView first
 * and fills its fields through As while the tree grows, then attaches it to the finished screen.
 * Each figure gets a DialogActorView of its own and two poses, which that view plays by the names
 * Show and Hide.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>Two neighbours leaning over a sheet of paper, on which their words appear.</summary>
internal static class DialogTemplate
{
    /// <summary>
    /// Paths start at the piece that carries the planimator and must match the names given in
    /// Actor.
    /// </summary>
    private const string Face = "Actor/Window/Portrait";
    private const string NameTag = "Actor/Name";

    /// <summary>
    /// Works in greys: red is read for all three parts and one level is written to them, so a
    /// coloured tint would be lost.
    /// </summary>
    private static readonly Channel Brightness = new(
        item => item.Get<Group>().Tint.R,
        (item, level) => item.Get<Group>().Tint = new Color(level, level, level)
    );

    public static SceneObject Build()
    {
        // At 0.025 s a character, a replica of 80 characters takes 2 seconds to type.
        var view = new DialogView { dialogTextView = new() { DelayInSec = 0.025f } };

        // The paper lets taps through to the backdrop, so that a tap anywhere hurries the text on.
        var sheet = Slab(PanelPath, Palette.Cream, 56)
            .Raised(Palette.Biscuit, 14)
            .Sized(1000, 430)
            .Against(Pin.Bottom, 0, 300)
            .Holding(
                Stitches(inset: 26, radius: 36),
                Text("Replica")
                    .TextSize(54)
                    .Filling(new(76, 90, 76, 70))
                    .Aligned(Align.Start)
                    .As(out view.dialogTextView.Text)
                    .With(view.dialogTextView),
                Actor("Left", -228, Palette.Teal).As(out view.LeftDialogActorView),
                Actor("Right", 228, Palette.Coral).As(out view.RightDialogActorView),
                Pill("Next", Palette.Go, PillCaption("Next", Palette.Go), Chevron())
                    .Compact(minWidth: 280)
                    .At(Pin.BottomRight, -200, -10)
                    .PoppingIn()
                    .As(out view.NextButton)
            );
        return Screen(nameof(DialogView), Backdrop().As(out view.SkipButton), sheet)
            .Animated(
                Motions.SlideIn(AnimationNames.Show, PanelPath, 0, -400).Fade(BackdropPath, (0, 0), (Motions.Normal, 1))
            )
            .With(new Entrance())
            .With(view);
    }

    private static SceneObject Chevron() =>
        Icon("Icon", Icons.Right, Color.White, 52).Outlined(Palette.Go.Darker(0.8f), 5);

    private static SceneObject Actor(string name, float x, Color color)
    {
        var view = new DialogActorView
        {
            Planimator = new Planimator
            {
                States =
                {
                    Pose(AnimationNames.Show, size: 1, light: 1, tag: 1),
                    Pose(AnimationNames.Hide, size: 0.82f, light: 0.62f, tag: 0),
                },
            },
        };
        // The Group holds the tint that Brightness changes, so the poses cannot dim the portrait
        // without it.
        var portrait = Portrait(504).Against(Pin.Bottom, 0, -24).With(new Group());
        var actor = Box(
            "Actor",
            Box("Window", portrait.As(out view.NpcImage)).Masked(),
            Ribbon("Name", color)
                .Snug(minWidth: 380)
                .Height(104)
                .Padded(40, 0)
                .TextSize(50)
                .At(Pin.Bottom)
                .As(out view.NpcName)
        );
        // The container lies one level below this piece, so hiding an absent actor leaves the view
        // and its planimator on an active object.
        return Piece(name)
            .Sized(600, 620)
            .Pivoted(Pin.Bottom)
            .At(Pin.Top, x)
            .Holding(actor.As(out view.ActorContainer))
            .With(view.Planimator)
            .With(view);
    }

    // Still poses that are blended, so that a change of speaker starts from wherever the figure stands.
    private static PlanimatorState Pose(string state, float size, float light, float tag) =>
        new(
            state,
            new Clip(state).Scale(Face, (0, size)).Animate(Face, Brightness, (0, light)).Scale(NameTag, (0, tag))
        )
        {
            // Every track has a single key at time 0, so the clips hold no movement; these 0.2 s
            // of blending carry the face from 0.82 to 1 and back.
            BlendDuration = 0.2f,
        };
}
