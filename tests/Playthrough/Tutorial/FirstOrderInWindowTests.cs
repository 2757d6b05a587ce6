using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>The executable itself, in a window on a virtual screen, with a real mouse.</summary>
public sealed class FirstOrderInWindowTests
{
    private const int Width = 360;
    private const int Height = 640;
    private const float PixelsPerMove = 2;

    /// <summary>Only there to turn a hang into a failure.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void The_teapot_is_mended_with_the_mouse()
    {
        var gestures = Rehearse();
        using var screen = new VirtualScreen();
        using var data = new TempFolder();
        using var game = screen.Launch(
            typeof(Launcher).Assembly.Location,
            ["--size", $"{Width}x{Height}", "--data-dir", data.Path]
        );
        var window = screen.FindWindow("Velmora");

        Assert.True(SpinWait.SpinUntil(() => File.Exists(TutorFile(data.Path)), Patience));

        // The window cannot say how far it has got, but the tutorial lets only the gesture through whose turn it is.
        var clock = Stopwatch.StartNew();
        for (var turn = 0; !IsSaved(data.Path, TutorStepType.Intro01); turn++)
        {
            Assert.True(clock.Elapsed < Patience && !game.Process.HasExited, string.Join('\n', game.Errors));
            screen.Do(Commands(window, gestures[turn % gestures.Count]));
        }

        screen.Close(window);
        Assert.Equal(0, game.WaitForExit());
        Assert.True(IsSaved(data.Path, TutorStepType.MechanicAssemble));
        Assert.DoesNotContain(game.Errors, line => !line.Contains(" INFO "));
    }

    /// <summary>Plays the order without a window, to learn where the buttons are and how the pieces line up.</summary>
    private static List<Gesture> Rehearse()
    {
        using var game = new HeadlessGame { Tutorial = true, Size = (Width, Height) }.Start();
        List<Gesture> gestures = [];
        game.Host.Stepping += _ =>
        {
            if (Input.Touches is not [var touch])
                return;
            if (touch.Phase == TouchPhase.Began)
                gestures.Add(new(touch.Position, touch.Position));
            gestures[^1] = gestures[^1] with { To = touch.Position };
        };
        new Newcomer(game).PlayUntil(() => game.Player.Tutor.completed.Any(step => step.id == TutorStepType.Intro01));
        return gestures;
    }

    // How far a drag turns depends on the frame rate, so it creeps past the rehearsed end, slowly enough to snap.
    private static string Commands(string window, Gesture gesture)
    {
        var end = Vector2.Clamp(2 * gesture.To - gesture.From, Vector2.One, new(Width - 1, Height - 1));
        var moves = (int)(Vector2.Distance(gesture.From, end) / PixelsPerMove);
        var path = Enumerable
            .Range(1, moves)
            .Select(move => $"{MoveTo(Vector2.Lerp(gesture.From, end, (float)move / moves))} sleep 0.05 ");
        return $"{MoveTo(gesture.From)} mousedown 1 sleep 0.05 {string.Concat(path)}mouseup 1 sleep 0.6";

        string MoveTo(Vector2 spot) => $"mousemove --window {window} {(int)spot.X} {Height - (int)spot.Y}";
    }

    private static bool IsSaved(string dataDir, TutorStepType step)
    {
        var saved = JObject.Parse(File.ReadAllText(TutorFile(dataDir)));
        return saved[nameof(Tutor.completed)]!.Values<string>().Contains(step.ToString());
    }

    private static string TutorFile(string dataDir) =>
        Path.Combine(dataDir, Launcher.AppIdentifier, $"{nameof(Tutor)}.json");

    private readonly record struct Gesture(Vector2 From, Vector2 To);
}
