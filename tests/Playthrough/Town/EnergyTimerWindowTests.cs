using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Velmora.SaveProbe;

namespace Velmora.Playthrough;

/// <summary>
/// The executable itself, in a real window, with a bolt due and a time server that answers late. A probe tells what the
/// energy bar shows, frame by frame.
/// </summary>
public sealed partial class EnergyTimerWindowTests : IDisposable
{
    /// <summary>Only there to turn a hang into a failure.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How late the server answers: well within the game's wait for a reply, which is 3 seconds.</summary>
    private static readonly TimeSpan Late = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The server's clock runs ahead of this machine's by hours, minutes and seconds, so that a wait counted on the
    /// machine's clock shows other minutes and seconds, as does the due time itself.
    /// </summary>
    private static readonly TimeSpan Ahead = new(3, 7, 11);

    /// <summary>Within a step of recovery (3 minutes), which is the longest that a bolt ever waits.</summary>
    private static readonly TimeSpan Wait = new(0, 2, 40);

    private readonly VirtualScreen screen = new();
    private readonly TempFolder data = new();
    private readonly SntpServer server = new(Patience);
    private readonly WallClock machine = new();

    public void Dispose()
    {
        server.Dispose();
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Until_the_time_server_answers_the_timer_is_empty_and_then_it_counts_the_right_wait_down_every_second()
    {
        var due = machine.UtcNow + Ahead + Wait;
        Save(due);
        using var barUp = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        var serving = Task.Run(() => AnswerLate(barUp, answered));

        using var game = screen.Launch(
            typeof(TimerWatch).Assembly.Location,
            ["--size", "270x480", "--data-dir", data.Path, "--time-server", server.Address],
            ("VELMORA_PROBE", nameof(TimerWatch))
        );
        var window = screen.FindWindow("Velmora");

        // Before the answer nothing can know the time: the timer is empty, beside the mark of the missing connection.
        var first = NextShown(game);
        Assert.Equal(("", EnergyBarView.NoInternet), first);
        barUp.Set();
        var shown = first;
        while (shown.Text == "")
        {
            shown = NextShown(game);
            if (!answered.IsSet)
                Assert.Equal(first, shown);
        }

        // The first figure is the wait on the server's clock, give or take the frames in between.
        var expected = (int)(due - (machine.UtcNow + Ahead)).TotalSeconds;
        var left = Seconds(shown.Text);
        Assert.InRange(left, expected - 1, expected + 2);
        Assert.Equal(EnergyBarView.Normal, shown.Look);

        // And then every second, one at a time.
        for (var step = 1; step <= 3; step++)
            Assert.Equal((left - step, EnergyBarView.Normal), ToSeconds(NextShown(game)));

        screen.Close(window);
        Assert.Equal(0, game.WaitForExit());
        Assert.True(serving.IsCompletedSuccessfully);
        Assert.DoesNotContain(game.Errors, line => line.Contains(" ERROR "));
    }

    [GeneratedRegex(@"^timer \[(?<text>[^\]]*)\] (?<look>\S*)$")]
    private static partial Regex ShownLine();

    private static int Seconds(string mmss) => (int)TimeSpan.ParseExact(mmss, @"mm\:ss", null).TotalSeconds;

    private static (int, string) ToSeconds((string Text, string Look) shown) => (Seconds(shown.Text), shown.Look);

    /// <summary>The probe's next line: the timer's text and the bar's look.</summary>
    private static (string Text, string Look) NextShown(ChildProcess game)
    {
        while (true)
        {
            var match = ShownLine().Match(game.ReadLine());
            if (match.Success)
                return (match.Groups["text"].Value, match.Groups["look"].Value);
        }
    }

    /// <summary>
    /// Answers the first request that it can answer late, once the bar is up: a request that the bar does not come up in
    /// time for is left for the game to give up on, and to ask again.
    /// </summary>
    private void AnswerLate(ManualResetEventSlim barUp, ManualResetEventSlim answered)
    {
        var latest = Late + TimeSpan.FromSeconds(0.5);
        while (true)
        {
            var asker = server.Receive();
            var heard = machine.UtcNow;
            if (!barUp.Wait(latest))
                continue;

            var pause = heard + Late - machine.UtcNow;
            if (pause > TimeSpan.Zero)
                Thread.Sleep(pause);
            answered.Set();
            server.Answer(asker, machine.UtcNow + Ahead);
            return;
        }
    }

    /// <summary>Five bolts of ten, one due at the instant given, and no tutorial.</summary>
    private void Save(DateTime due)
    {
        var saves = Path.Combine(data.Path, Launcher.AppIdentifier);
        Directory.CreateDirectory(saves);
        File.WriteAllText(
            Path.Combine(saves, "Energy.json"),
            new JObject
            {
                ["Max"] = 10,
                ["RecoveryTask"] = new JObject { ["RunTime"] = due.ToString("O"), ["Duration"] = "00:03:00" },
            }.ToString()
        );
        File.WriteAllText(Path.Combine(saves, "Metrics.json"), """{ "Resources": { "Energy": 5, "Fame": 3 } }""");
        File.WriteAllText(Path.Combine(saves, "Tutor.json"), """{ "disabled": true }""");
    }
}
