/*
 * Drives a running game with weighted random input: clicks, drags, held fingers, resizes, pauses
 * and long frames. Play draws one prank per action; most pointer pranks get a target from Aim,
 * write themselves into the trail through Note, and then feed input and step frames. Pranks share
 * the set of held fingers, so one may leave a finger down that a later one has to work around or
 * release. Play ends by clearing that state, so that its caller can carry on with ordinary input.
 */
namespace Velmora.Harness;

/// <summary>Does at random whatever can be done to the game's window. The same seed does the same things.</summary>
public sealed class Monkey
{
    private const int Remembered = 25;
    private const int SecondFinger = 1;

    private readonly HeadlessGame game;
    /// <summary>
    /// The one source of chance here. An added, dropped or reordered draw changes everything that a
    /// seed does afterwards.
    /// </summary>
    private readonly Random dice;
    private readonly Action[] pranks;
    private readonly Queue<string> lastActions = [];
    /// <summary>
    /// Has to agree with what the input feed believes is down. Only PressOrLetGo adds to it, and
    /// only the mouse finger.
    /// </summary>
    private readonly HashSet<int> fingersDown = [];

    public Monkey(HeadlessGame game, int seed)
    {
        (this.game, dice) = (game, new(seed));
        (int Weight, Action Act)[] repertoire =
        [
            (43, Click),
            (6, Hammer),
            (16, Drag),
            (8, PressOrLetGo),
            (5, TurnWheel),
            (10, Escape),
            (3, Resize),
            (3, Pause),
            (2, Stall),
            (3, Wait),
            (1, Doze),
        ];
        // Each prank is repeated by its weight, so that a uniform pick is a weighted one. The
        // weights add up to 100 and read as percentages: 43 of 100 entries are Click.
        pranks = [.. repertoire.SelectMany(prank => Enumerable.Repeat(prank.Act, prank.Weight))];
    }

    public int Actions { get; private set; }

    /// <summary>How many actions each view has met while it was open.</summary>
    public Dictionary<OrvikViewType, int> ViewsMet { get; } = [];

    /// <summary>What led up to now, for the report of a failure.</summary>
    public string Trail => string.Join('\n', lastActions);

    /// <summary>Afterwards no finger is down, and the window is as it was.</summary>
    public void Play(int actions)
    {
        for (var i = 0; i < actions; i++)
        {
            foreach (var view in game.Shown)
                ViewsMet[view] = ViewsMet.GetValueOrDefault(view) + 1;
            Actions++;
            Pick(pranks)();
            // Zero to three frames, so the next action may come before the game has taken a step.
            game.Step(dice.Next(4));
        }
        LoseFocus();
        PlayArea.Resize(game.Size.Width, game.Size.Height);
        game.Step(2);
    }

    private void Click()
    {
        var (point, name) = Aim();
        Note($"click {name}");
        var finger = FreeFinger();
        Input.Feed.Press(point, finger);
        game.Step(dice.Next(3));
        LetGo(point, finger);
    }

    private void Hammer()
    {
        var (point, name) = Aim();
        Note($"hammer {name}");
        for (var clicks = dice.Next(2, 5); clicks > 0; clicks--)
            game.Host.Click(point);
    }

    private void Drag()
    {
        var (from, name) = Aim();
        Note($"drag from {name}");
        var (finger, frames) = (FreeFinger(), dice.Next(1, 12));
        // A drag goes on when the pointer leaves the window.
        var to = (AnyPoint() - PlayArea.Size / 2) * 1.3f + PlayArea.Size / 2;
        Input.Feed.Press(from, finger);
        // Starts at 1 so that the last move lands exactly on the end point: with 4 frames it goes
        // 25, 50, 75 and 100% of the way.
        for (var frame = 1; frame <= frames; frame++)
        {
            game.Step();
            Input.Feed.Move(Vectors.Lerp(from, to, frame / (float)frames), finger);
        }
        LetGo(to, finger);
    }

    /// <summary>Leaves a finger down while other things happen.</summary>
    private void PressOrLetGo()
    {
        var (point, name) = Aim();
        if (fingersDown.Count > 0)
        {
            Note($"let go over {name}");
            LetGo(point, fingersDown.First());
            return;
        }

        Note($"hold {name}");
        fingersDown.Add(Touch.MouseFingerId);
        game.Host.Press(point);
        // The factor is 0 or 1, so the finger either stays or moves a third of the way to a random
        // point.
        game.Host.MoveTo(point + (AnyPoint() - point) * dice.Next(2) / 3);
    }

    private void TurnWheel()
    {
        Note("wheel");
        game.Host.TurnWheel(AnyPoint(), dice.Next(-6, 7));
    }

    private void Escape()
    {
        Note("escape");
        game.Back();
    }

    private void Resize()
    {
        var height = Pick([1, 48, 480, 777, 960, 1920, 2160]);
        Note($"resize to {height}");
        // Integer 9:16 width: 960 gives 540, while 1 gives 0 and needs the lower bound of 1.
        PlayArea.Resize(Math.Max(1, height * 9 / 16), height);
        game.Step();
    }

    private void Pause()
    {
        // One pause in thirty lasts 100,000 seconds, nearly 28 hours, which carries the wall clock
        // into another day.
        var away = TimeSpan.FromSeconds(dice.Next(30) == 0 ? 100_000 : Pick([0, 5, 200]));
        Note($"pause for {away}");
        LoseFocus();
        World.Paused = true;
        game.Skip(away);
        game.Step(dice.Next(3));
        World.Paused = false;
    }

    private void Stall()
    {
        Note("long frame");
        game.Host.StepBy(dice.NextSingle());
    }

    private void Wait()
    {
        Note("wait");
        game.Step(dice.Next(10, 60));
    }

    /// <summary>Often long enough for a timed run to be lost.</summary>
    private void Doze()
    {
        Note("doze");
        for (var halfSeconds = dice.Next(300); halfSeconds > 0; halfSeconds--)
            game.Host.StepBy(0.5f);
    }

    private void Note(string action)
    {
        // Noted before the input is sent, so an action that throws is the last line of the trail.
        // Needs at least one open view.
        lastActions.Enqueue($"{Actions} at {game.Shown[^1]}: {action}");
        if (lastActions.Count > Remembered)
            lastActions.Dequeue();
    }

    private void LoseFocus()
    {
        Input.Feed.CancelTouches();
        fingersDown.Clear();
    }

    private void LetGo(Vector2 point, int finger)
    {
        // The frame stepped after the release lets the game handle it before the next action.
        Input.Feed.Release(point, finger);
        fingersDown.Remove(finger);
        game.Step();
    }

    private int FreeFinger() => fingersDown.Contains(Touch.MouseFingerId) ? SecondFinger : Touch.MouseFingerId;

    /// <summary>Mostly at a widget that would take the click, sometimes at one that should not, or at the toy.</summary>
    private (Vector2 Point, string Name) Aim()
    {
        var chance = dice.NextDouble();
        // Below 0.1 it takes any widget, even a covered or disabled one; from 0.1 to 0.7 the first
        // clickable one after the shuffle. With none to be had, it falls through to a bare point.
        if (chance < 0.7 && World.Running<Control>().ToArray() is [_, ..] widgets)
        {
            dice.Shuffle(widgets);
            if ((chance < 0.1 ? widgets[0] : widgets.FirstOrDefault(game.CanClick)) is { } widget)
                return (((widget as Slider)?.Handle ?? widget.Rectangle).ScreenCenter, widget.Object.Path);
        }

        var nearTheMiddle = chance > 0.85;
        // Above 0.85 the point is drawn 40% of the way out from the centre, and so lies between
        // 30% and 70% of each side.
        var point = nearTheMiddle ? Vectors.Lerp(PlayArea.Size / 2, AnyPoint(), 0.4f) : AnyPoint();
        return (point, $"{point / PlayArea.Size:F2}");
    }

    private Vector2 AnyPoint() => PlayArea.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
}
