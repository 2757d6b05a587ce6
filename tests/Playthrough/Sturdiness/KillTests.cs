/*
 * Kills the game at random moments while it saves and checks that the next start loads exactly the
 * last commit. Each round launches the probe on the same folder, compares the counts it loaded
 * with the expected one, kills it, and works out from the journal and the save files what the next
 * start must load. The files have to be read before the next launch, because a start finishes or
 * clears what the kill left.
 */
using Newtonsoft.Json.Linq;
using Velmora.SaveProbe;
using Xunit.Abstractions;

namespace Velmora.Playthrough;

/// <summary>The game in a real window, killed while it saves. Set VELMORA_KILLS for more rounds than the usual few.</summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int LongestLifeMilliseconds = 400;

    private static readonly int Rounds = int.Parse(Environment.GetEnvironmentVariable("VELMORA_KILLS") ?? "3");

    private readonly VirtualScreen screen = new();
    private readonly TempFolder data = new();

    private enum Moment
    {
        BetweenCommits,
        BeforeTheEndMark,
        AfterTheEndMark,
    }

    private LocalFileSystem Saves => new(Path.Combine(data.Path, Launcher.AppIdentifier));

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Every_restart_loads_all_of_the_last_commit_and_nothing_of_an_unfinished_one()
    {
        // The first lesson begins by taking all fame away.
        Saves.WriteString("Tutor.json", """{ "disabled": true }""");
        List<Moment> kills = [];
        var committed = 0;
        while (true)
        {
            using var game = screen.Launch(
                typeof(BusySaver).Assembly.Location,
                ["--size", "180x320", "--data-dir", data.Path]
            );
            Assert.Equal($"{committed} {committed} {committed}", game.ReadLine());
            // Leaves only after the counts are compared, so the last kill is checked as well: 3
            // rounds take 4 launches.
            if (kills.Count == Rounds)
                break;

            var confirmed = KillAtRandom(game);
            kills.Add(MomentOfDeath());
            committed = CommittedCount(kills[^1]);

            // One more when it died between a commit and telling of it.
            Assert.InRange(committed, confirmed, confirmed + 1);
            Assert.DoesNotContain(game.Errors, line => line.Contains(" ERROR "));
        }
        output.WriteLine(string.Join(", ", kills.CountBy(moment => moment)));
    }

    /// <returns>The last count that the game said was on disk.</returns>
    private static int KillAtRandom(ChildProcess game)
    {
        var first = game.ReadLine();
        Assert.False(game.Process.WaitForExit(new Rnd().Next(LongestLifeMilliseconds)), "It ended by itself.");
        game.Process.Kill();
        // If the game told of no further commit before it died, the first count stands.
        return int.Parse(game.ReadToEnd().LastOrDefault(first));
    }

    private Moment MomentOfDeath() =>
        Saves.ReadString(FileSystemTransaction.LogFileName) switch
        {
            null => Moment.BetweenCommits,
            var journal when journal.Contains(FileSystemTransaction.LogEntryEnd) => Moment.AfterTheEndMark,
            _ => Moment.BeforeTheEndMark,
        };

    private int CommittedCount(Moment moment)
    {
        const string File = "Metrics.json";
        // After the end mark the commit counts, even if its new file still waits under the
        // temporary name. If that file is gone, it has already taken its place and Metrics.json
        // holds the count.
        var waiting =
            moment == Moment.AfterTheEndMark ? Saves.ReadString(File + FileSystemTransaction.TempSuffix) : null;
        return (int)JObject.Parse(waiting ?? Saves.ReadString(File)!)["Resources"]!["Fame"]!;
    }
}
