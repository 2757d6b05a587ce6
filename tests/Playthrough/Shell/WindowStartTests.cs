/*
 * Starts the real executable on a virtual screen with a data folder of its own, and judges it from
 * outside by its exit code, its standard error and the metrics file. Launch passes the window size
 * and the folder; PlayUntilSaved wraps it in a whole session that is closed once the file has been
 * written.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>The executable itself, in a real window on a virtual screen.</summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly VirtualScreen screen = new();
    private readonly TempFolder data = new();

    private string MetricsFile => Path.Combine(data.Path, Launcher.AppIdentifier, "Metrics.json");

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_first_start_saves_a_player_under_the_remote_records_and_a_second_keeps_it()
    {
        var values = Path.Combine(data.Path, "values.json");
        File.WriteAllText(
            values,
            """{"info": {"data": {"Info/PlayerInfo": {"EnergyInitial": 7, "EnergyRecovery": 180}}}}"""
        );

        var first = PlayUntilSaved("--remote-config", values);
        // This start gets no remote records and shares only the data folder with the first, so an
        // equal id must have come from the save.
        var second = PlayUntilSaved();

        Assert.Equal(7, (int)first["Resources"]!["Energy"]!);
        Assert.StartsWith("user-", (string?)first["PlayerId"]);
        Assert.Equal(first["PlayerId"], second["PlayerId"]);
    }

    [Fact]
    public void An_unreadable_save_is_named_on_standard_error_and_in_a_message_box()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(MetricsFile)!);
        File.WriteAllText(MetricsFile, "{ damaged");

        using var game = Launch();
        screen.DismissAlert();

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(MetricsFile, game.Errors);
        // The damaged save has to stay as it was, not be replaced by a new player's.
        Assert.Equal("{ damaged", File.ReadAllText(MetricsFile));
    }

    private ChildProcess Launch(params string[] arguments) =>
        screen.Launch(typeof(Launcher).Assembly.Location, ["--size", "270x480", "--data-dir", data.Path, .. arguments]);

    // Every start writes the file anew, with the version that it ran.
    private JObject PlayUntilSaved(params string[] arguments)
    {
        // For a file that does not exist this gives a fixed date in 1601 instead of throwing, so a
        // first save counts as a change too.
        var before = File.GetLastWriteTimeUtc(MetricsFile);
        using var game = Launch(arguments);
        var window = screen.FindWindow("Velmora");
        // The result is not looked at: after a timeout the time is unchanged and the NotEqual
        // below fails.
        SpinWait.SpinUntil(() => File.GetLastWriteTimeUtc(MetricsFile) != before, TimeSpan.FromSeconds(60));
        screen.Close(window);

        Assert.Equal(0, game.WaitForExit());
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(MetricsFile));
        return JObject.Parse(File.ReadAllText(MetricsFile));
    }
}
