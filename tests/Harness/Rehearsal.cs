namespace Velmora.Harness;

/// <summary>
/// A newcomer's first minutes, played without a window to learn where the buttons are and how the pieces line up, and
/// replayed on a real window with xdotool.
/// </summary>
public sealed class Rehearsal
{
    private const float PixelsPerMove = 2;

    private Rehearsal(int width, int height, List<Gesture> gestures, Texture? firstLetter)
    {
        (Width, Height, Gestures, FirstLetter) = (width, height, gestures, firstLetter);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Every press to its release, in play-area pixels.</summary>
    public IReadOnlyList<Gesture> Gestures { get; }

    /// <summary>The opening letter as the renderer drew it, when the rehearsal was asked to draw it.</summary>
    public Texture? FirstLetter { get; }

    /// <summary>Plays the tutorial from its start until it is done.</summary>
    /// <param name="pictureOfTheLetter">Also draws the opening letter, just before its button is pressed.</param>
    public static Rehearsal Play(int width, int height, Func<HeadlessGame, bool> done, bool pictureOfTheLetter = false)
    {
        using var game = new HeadlessGame
        {
            Tutorial = true,
            Size = (width, height),
            Rendered = pictureOfTheLetter,
        }.Start();
        List<Gesture> gestures = [];
        Texture? letter = null;
        game.Host.Stepping += _ =>
        {
            if (Input.Touches is not [var touch])
                return;
            if (touch.Phase == TouchPhase.Began)
            {
                if (pictureOfTheLetter && gestures.Count == 0)
                    letter = game.Display.Screenshot();
                gestures.Add(new(touch.Position, touch.Position));
            }
            gestures[^1] = gestures[^1] with { To = touch.Position };
        };
        new Newcomer(game).PlayUntil(() => done(game));
        return new(width, height, gestures, letter);
    }

    /// <summary>
    /// A line of xdotool commands that plays the gesture on the window. How far a drag turns depends on the frame
    /// rate, so it creeps past the rehearsed end, slowly enough to snap.
    /// </summary>
    public string Commands(string window, Gesture gesture)
    {
        var end = Vector2.Clamp(2 * gesture.To - gesture.From, Vector2.One, new(Width - 1, Height - 1));
        var moves = (int)(Vector2.Distance(gesture.From, end) / PixelsPerMove);
        var path = Enumerable
            .Range(1, moves)
            .Select(move => $"{MoveTo(Vector2.Lerp(gesture.From, end, (float)move / moves))} sleep 0.05 ");
        return $"{MoveTo(gesture.From)} mousedown 1 sleep 0.05 {string.Concat(path)}mouseup 1 sleep 0.6";

        string MoveTo(Vector2 spot) => $"mousemove --window {window} {(int)spot.X} {Height - (int)spot.Y}";
    }
}

public readonly record struct Gesture(Vector2 From, Vector2 To);
