/*
 * Builds the tutorial's hand and the clips that move it. Pointing makes a looping tap, whose
 * container TutorPointerView places over an element. Swiping makes four clips named after
 * TutorAssembleHandViewType values, and TutorAssembleHandView plays them by that name. Clips reach
 * the pieces by path, so piece names and paths have to agree.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The tutorial's gloved hand, and the two views in which it taps and swipes.</summary>
public static class TutorHand
{
    public const string Name = "Hand";

    /// <summary>
    /// A swipe carries the finger this far to either side of the track's middle, 400 from end to
    /// end.
    /// </summary>
    private const float Reach = 200;
    /// <summary>
    /// Swipe turns this by 22 minus the track's angle: 25 gives -3 and 90 gives -68, so the hand
    /// itself stands at 22 each time.
    /// </summary>
    private const string Finger = "Track/Finger";

    private static readonly Drawing Arrows = new("M50 20L15 55L50 90M15 55H525M490 20L525 55L490 90", 540, 110)
    {
        LineWidth = 16,
    };

    /// <summary>Points upwards, and is placed, turned and scaled by its fingertip.</summary>
    public static SceneObject Build(float height) =>
        Picture(Name, height * 0.8f, height, "Tutor/Hand").Pivoted(new(0.39f, 0.96f));

    public static SceneObject Pointing()
    {
        var view = new TutorPointerView { Rotate = 22 };
        // The clip sits on the finger itself, so its paths need no prefix; in Swiping it sits
        // higher up and they do.
        var finger = Fingertip("Finger").Animated(Tap(new(TutorPointerView.TapState) { Loops = true }, ""));
        return Screen(nameof(TutorPointerView), finger.As(out view.PositionContainer).As(out view.Planimator).Hidden())
            .With(view);
    }

    public static SceneObject Swiping()
    {
        var view = new TutorAssembleHandView();
        var track = Piece("Track")
            .Holding(
                Icon("Arrows", Arrows, Color.White.WithAlpha(0.7f), 0).Sized(540, 110),
                Fingertip("Finger").Tilted(22)
            );
        // TapSwipe adds the tap's keys to a swipe that starts at 1.1, after the tap's last key at
        // 0.9.
        return Screen(nameof(TutorAssembleHandView), track)
            .Animated(
                Swipe(TutorAssembleHandViewType.Swipe, new(0, -480), 25),
                Swipe(TutorAssembleHandViewType.SwipeVert, new(0, -500), 90),
                Swipe(TutorAssembleHandViewType.SwipeHorz, new(0, -560), 0),
                Tap(Swipe(TutorAssembleHandViewType.TapSwipe, new(0, -480), 0, start: 1.1f), $"{Finger}/")
            )
            .As(out view.Planimator)
            .With(view);
    }

    private static SceneObject Fingertip(string name) =>
        Piece(name).Holding(Disc("Ripple", Color.Clear, 190).Outlined(Color.White, 12).Scaled(0), Build(250));

    /// <summary>
    /// The hand rises from -70 to -8 by 0.3, rests until 0.45 and is back at 0.9, where it began,
    /// so the loop does not jump. The ripple grows from 0.3, when the hand arrives.
    /// </summary>
    private static Clip Tap(Clip clip, string finger) =>
        clip.MoveY(finger + Name, (0, -70), (0.3f, -8, Ease.InQuad), (0.45f, -8), (0.9f, -70))
            .Scale(finger + Name, (0, 1), (0.3f, 0.88f, Ease.InQuad), (0.45f, 0.88f), (0.9f, 1))
            .Scale(finger + "Ripple", (0.3f, 0), (0.9f, 1, Ease.OutCubic))
            .Fade(finger + "Ripple", (0.5f, 1), (0.9f, 0))
            .Lasting(1.1f);

    /// <summary>To and fro along a track beside the toy. The track turns, and the hand stays upright on it.</summary>
    private static Clip Swipe(TutorAssembleHandViewType type, Vector2 place, float angle, float start = 0) =>
        new Clip(type.ToString()) { Loops = true }
            .MoveX("Track", (0, place.X))
            .MoveY("Track", (0, place.Y))
            .Turn("Track", (0, angle))
            .Turn(Finger, (0, 22 - angle))
            .MoveX(
                Finger,
                (start, 0),
                (start + 0.55f, Reach, Ease.OutSine),
                (start + 1.65f, -Reach),
                (start + 2.2f, 0, Ease.InSine)
            );
}
