/*
 * Builds the screen that darkens all but a hole over the target. Spotlight, button and
 * ReverseMaskPointer sit on one object, so the pointer finds its button there and moves the hole
 * by moving itself.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The dark, with a bright rim around its hole.</summary>
internal static class TutorFaderTemplate
{
    private const float Margin = 18;
    private const float Radius = 44;

    public static SceneObject Build()
    {
        var dark = new Spotlight
        {
            Color = Palette.Dim.WithAlpha(0.66f),
            Radius = Radius,
            Margin = Margin,
            HitTarget = true,
        };
        var view = new TutorFaderView { Pointer = new ReverseMaskPointer { FaderImage = dark } };
        // Hidden until Fade activates it. The rim is inset by -22, which puts it 4 outside the
        // spotlight's margin of 18.
        var hole = Piece("Hole")
            .With(dark)
            .QuietlyClickable()
            .Set<Button>(button => button.TakesOwnArea = false)
            .With(view.Pointer)
            .Holding(Slab("Rim", Color.Clear, Radius + 4).Filling(-Margin - 4).Outlined(Palette.Cream, 7))
            .Hidden();
        return Screen(nameof(TutorFaderView), hole)
            .Animated(Motions.FadeIn(AnimationNames.Show))
            .With(new Entrance())
            .With(view);
    }
}
