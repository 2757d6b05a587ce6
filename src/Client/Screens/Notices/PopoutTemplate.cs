/*
 * Builds the toast's tree together with the PopoutView that runs it. The view comes first, with
 * its display time and its two slide clips; the row then fills in the badges, the label and the
 * button, and the animator and view are attached to the screen last. The whole row is the button,
 * so a tap anywhere on it closes the toast.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The toast, which drops in under the head-up display.</summary>
internal static class PopoutTemplate
{
    /// <summary>
    /// Names the row and is also the target path of both slide clips.
    /// </summary>
    private const string Toast = "Toast";

    public static SceneObject Build()
    {
        var view = new PopoutView
        {
            // Brief, because letters and prizes wait until it has gone.
            ShowTime = 2,
            Animator = new TriggerAnimator
            {
                Clips =
                [
                    Motions.SlideIn(AnimationNames.Show, Toast, 0, 220),
                    Motions.SlideOut(AnimationNames.Hide, Toast, 0, 160),
                ],
            },
        };
        // Both badges are built here, and PopoutView shows one of them when it binds. The cross is
        // a plain icon, since the row itself takes the tap.
        var toast = Row(
                26,
                Badge("Good", Icons.Heart, Palette.Go, 104).As(out view.GoodNews),
                Badge("Bad", Icons.Exclamation, Palette.Berry, 104).As(out view.BadNews),
                Text("Message").TextSize(46).Growing().Aligned(Align.Start).As(out view.MessageText),
                Icon("Cross", Icons.Cross, Palette.FadedInk, 44)
            )
            .Named(Toast)
            .Width(960)
            .Padded(new Edges(32, 20, 44, 24))
            .Papered(radius: 56, thickness: 10)
            .Outlined(Palette.Biscuit, 5)
            .Shadowed(blur: 24, drop: 12)
            .Against(Pin.Top, 0, -152)
            .Clickable()
            .As(out view.CloseButton);
        return Screen(nameof(PopoutView), toast).With(view.Animator).With(view);
    }
}
