/*
 * Builds the tooltip screen, a faint backdrop with a box of paper before it. The As calls fill the
 * fields of TutorTooltipView, which sets text and face when it is bound, shows or hides frame,
 * button and backdrop, and moves the box to the tooltip's height.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>A strip of paper with the speaker's face at its left, low enough to leave the screen in view.</summary>
internal static class TutorTooltipTemplate
{
    private const float FaceSize = 220;

    public static SceneObject Build()
    {
        var view = new TutorTooltipView();
        // The icon must stay a direct child of this disc, because the view hides the face by
        // switching off the icon's parent.
        var face = Disc("Frame", Palette.Teal.Lighter(0.5f), FaceSize)
            .Masked(Shape.Round)
            .Holding(Picture("Speaker", 270, 270).At(Pin.Center, 0, -8).As(out view.NpcIcon));
        var paper = Row(
                28,
                Stitches(inset: 16, radius: 42),
                face,
                Text("Words").TextSize(46).Aligned(Align.Start).Growing().As(out view.Text),
                Pill("Ok", Palette.Go).Compact(280).At(Pin.BottomRight, -200, -16).As(out view.OkButton)
            )
            .Named("Box")
            .Width(1000)
            .Padded(new Edges(40, 44, 48, 52))
            .Papered(radius: 56, thickness: 12)
            .With(new PopIn { From = 0.7f })
            .As(out view.Box);
        return Screen(
                nameof(TutorTooltipView),
                Slab("Background", Palette.Dim.WithAlpha(0.12f)).Solid().As(out view.Background),
                paper
            )
            .With(view);
    }
}
