using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>The executable itself, in a window on a virtual screen, with a real mouse.</summary>
public sealed class FirstOrderInWindowTests
{
    private const int Width = 360;
    private const int Height = 640;

    /// <summary>Only there to turn a hang into a failure.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void The_teapot_is_mended_with_the_mouse()
    {
        var rehearsal = Rehearsal.Play(Width, Height, Until(TutorStepType.Intro01));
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
            screen.Do(rehearsal.Commands(window, rehearsal.Gestures[turn % rehearsal.Gestures.Count]));
        }

        screen.Close(window);
        Assert.Equal(0, game.WaitForExit());
        Assert.True(IsSaved(data.Path, TutorStepType.MechanicAssemble));
        Assert.DoesNotContain(game.Errors, line => !line.Contains(" INFO "));
    }

    private static Func<HeadlessGame, bool> Until(TutorStepType step) =>
        game => game.Player.Tutor.completed.Any(completed => completed.id == step);

    private static bool IsSaved(string dataDir, TutorStepType step)
    {
        var saved = JObject.Parse(File.ReadAllText(TutorFile(dataDir)));
        return saved[nameof(Tutor.completed)]!.Values<string>().Contains(step.ToString());
    }

    private static string TutorFile(string dataDir) =>
        Path.Combine(dataDir, Launcher.AppIdentifier, $"{nameof(Tutor)}.json");
}
