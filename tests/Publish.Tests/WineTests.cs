using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Velmora.Publish.Tests;

/// <summary>
/// The published Windows folder, started under Wine on a virtual screen, with Wine's OpenGL on Mesa's software
/// renderer. Wine is not Windows, but it runs the same files: the runtime, SDL and Skia for Windows, and the game
/// precompiled for it. Its pictures are left in <c>artifacts/wine</c>.
/// </summary>
public sealed class WineTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    /// <summary>Only there to turn a hang into a failure.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static readonly string Pictures = Path.GetFullPath("../../../wine", AppContext.BaseDirectory);

    private readonly VirtualScreen screen = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_windows_build_draws_the_letter_and_its_button_opens_the_teapot_run()
    {
        var rehearsal = Rehearsal.Play(Width, Height, IsRunOnScreen, pictureOfTheLetter: true);
        Directory.CreateDirectory(Pictures);
        using var wine = new Wine(screen);

        // The runtime writes the code that it compiles through one mapping and runs it through another (W^X), and
        // under Wine it then crashes within seconds. So that is off, for this run alone.
        using var game = wine.Start(
            Path.Combine(Target.Of("win-x64").Folder, "Velmora.exe"),
            ["--size", $"{Width}x{Height}", "--data-dir", Wine.WindowsPath(data.Path)],
            ("DOTNET_EnableWriteXorExecute", "0")
        );
        // Looked for once the game has started, since Wine's own windows come and go while it boots.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SaveFile("Tutor.json")), Patience), Said(game));
        var window = screen.FindWindow("Velmora");

        File.WriteAllBytes(Path.Combine(Pictures, "letter-rehearsed.png"), rehearsal.FirstLetter!.ToPng());
        var letter = WaitForPicture(game, window, picture => Likeness(picture, rehearsal.FirstLetter!) > 0.9);
        Save(letter, "letter.png");
        output.WriteLine($"The letter is {Likeness(letter, rehearsal.FirstLetter!):P0} like the rehearsed one.");

        // The window cannot say how far it has got, but the tutorial lets only the gesture through whose turn it is.
        var clock = Stopwatch.StartNew();
        for (var turn = 0; !HasStarted("teapot"); turn++)
        {
            Assert.True(clock.Elapsed < Patience && !game.Process.HasExited, Said(game));
            screen.Do(rehearsal.Commands(window, rehearsal.Gestures[turn % rehearsal.Gestures.Count]));
        }
        WaitForPicture(game, window, picture => Likeness(picture, letter) < 0.5);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var run = screen.Capture(window);
        Save(run, "teapot.png");
        output.WriteLine($"The run is {Likeness(run, letter):P0} like the letter.");

        screen.Close(window);
        Assert.Equal(0, game.WaitForExit());
        output.WriteLine($"Its standard error:\n{Said(game)}");
        Assert.DoesNotContain(game.Errors, line => line.Contains(" ERROR ") || line.Contains("Unhandled"));
    }

    private static bool IsRunOnScreen(HeadlessGame game) => game.Manager.EngineOrvik!.IsRunOnScreen;

    /// <summary>The share of pixels that are nearly the same colour in both.</summary>
    private static double Likeness(Picture picture, Texture drawn)
    {
        Assert.Equal((drawn.Width, drawn.Height), (picture.Width, picture.Height));
        var alike = 0;
        for (var row = 0; row < picture.Height; row++)
        for (var column = 0; column < picture.Width; column++)
        {
            // A texture's rows go from the bottom up.
            var texel = drawn.Pixels[(picture.Height - 1 - row) * picture.Width + column];
            var pixel = picture.Pixels[row * picture.Width + column];
            var distance = Math.Max(
                Math.Abs(texel.R - (int)(pixel >> 16 & 0xFF)),
                Math.Max(Math.Abs(texel.G - (int)(pixel >> 8 & 0xFF)), Math.Abs(texel.B - (int)(pixel & 0xFF)))
            );
            if (distance <= 24)
                alike++;
        }
        return (double)alike / (picture.Width * picture.Height);
    }

    private static double Likeness(Picture picture, Picture other) => Likeness(picture, ToTexture(other));

    private static Texture ToTexture(Picture picture)
    {
        var texels = new Texel[picture.Width * picture.Height];
        for (var row = 0; row < picture.Height; row++)
        for (var column = 0; column < picture.Width; column++)
        {
            var pixel = picture.Pixels[row * picture.Width + column];
            texels[(picture.Height - 1 - row) * picture.Width + column] = new(
                (byte)(pixel >> 16),
                (byte)(pixel >> 8),
                (byte)pixel,
                byte.MaxValue
            );
        }
        return new(picture.Width, picture.Height, texels);
    }

    private Picture WaitForPicture(ChildProcess game, string window, Func<Picture, bool> looksRight)
    {
        var clock = Stopwatch.StartNew();
        for (var picture = screen.Capture(window); ; picture = screen.Capture(window))
        {
            if (looksRight(picture))
                return picture;
            if (clock.Elapsed > Patience || game.Process.HasExited)
            {
                Save(picture, "unexpected.png");
                Assert.Fail($"The window never looked as it should: see {Pictures}/unexpected.png. {Said(game)}");
            }
            Thread.Sleep(500);
        }
    }

    private static void Save(Picture picture, string name)
    {
        using var texture = ToTexture(picture);
        File.WriteAllBytes(Path.Combine(Pictures, name), texture.ToPng());
    }

    /// <summary>Whether the usage events in the save tell of a run of the model, which begins as its run opens.</summary>
    private bool HasStarted(string model) =>
        File.Exists(SaveFile("events.log"))
        && File.ReadLines(SaveFile("events.log"))
            .Where(line => line.EndsWith('}'))
            .Select(JObject.Parse)
            .Any(record => (string?)record["event_name"] == "taskStarted" && (string?)record["objId"] == model);

    private string SaveFile(string name) => Path.Combine(data.Path, Launcher.AppIdentifier, name);

    private static string Said(ChildProcess game) => string.Join('\n', game.Errors);
}
