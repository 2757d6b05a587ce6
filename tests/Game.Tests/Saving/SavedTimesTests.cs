using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Game.Tests;

/// <summary>
/// The first release wrote times as local times with the machine's offset. Each still names one instant, which is what
/// the game must read, whatever zone the machine that saved it and the one that loads it are in.
/// </summary>
public partial class SavedTimesTests
{
    [Theory]
    [InlineData(+2, 0)]
    [InlineData(+2, +2)]
    [InlineData(-5, +14)]
    [InlineData(+14, -5)]
    public void A_time_saved_with_an_offset_is_read_as_the_instant_it_names(double savedOn, double playedOn)
    {
        var game = new TestGame { Zone = Zones.Fixed(playedOn) };
        CopyRelease(game, time => On(time, savedOn));
        Assert.Contains($"{savedOn:+00;-00}:00\"", game.Disk.ReadString("Energy.json"));

        // A start before the moment of the save would find every wait longer than its length, and cut it.
        game.SetClock(TestGame.Epoch.AddSeconds(1));
        var player = game.Start().Player;
        game.Tick(0);

        var bolt = Instant("2030-03-04T14:03:00.0166666");
        Assert.Equal(
            [
                Instant("2030-03-04T14:00:00"),
                Instant("2030-03-04T14:00:00.0333332"),
                bolt,
                Instant("2030-03-04T15:00:00.0164618"),
            ],
            [
                player.Metrics.FirstRunTime,
                player.Orders.Sections[0].Orders[0].LastCompleted,
                player.Energy.RecoveryTask.RunTime,
                player.Shop.Articles.GetByKey("energy_gift").CooldownTask!.RunTime,
            ]
        );
        Assert.Equal((5, bolt - game.Now), (player.Energy.Amount, player.Energy.RecoveryTask.TimeLeft));

        game.Serializer.Save(dirty: false);
        game.Save();
        Assert.Contains("\"RunTime\": \"2030-03-04T14:03:00.0166666Z\"", game.Disk.ReadString("Energy.json"));
    }

    // Where the offset of the machine's zone changed in the past, or at an hour that its clocks show twice, reading
    // through its local time moved a time by hours. A time without an offset has always been read as UTC.
    [Theory]
    [InlineData("Antarctica/Vostok", "2023-12-18T00:42:58+05:30", "2023-12-17T19:12:58")]
    [InlineData("Europe/Dublin", "2030-10-27T01:30:00+00:00", "2030-10-27T01:30:00")]
    [InlineData("Europe/Dublin", "2030-10-27T01:30:00Z", "2030-10-27T01:30:00")]
    [InlineData("Europe/Dublin", "2030-10-27T01:30:00", "2030-10-27T01:30:00")]
    public void A_saved_time_names_the_same_instant_whatever_the_machine_zone(string zone, string saved, string utc)
    {
        using var machine = Zones.OnMachine(zone);
        var game = new TestGame();
        CopyRelease(game, _ => $"\"{saved}\"");
        game.Disk.WriteString(
            "OrderAds.json",
            $$"""{ "FreeEnergyCooldown": { "RunTime": "{{saved}}", "Duration": "00:05:00" } }"""
        );
        var instant = Instant(utc);
        game.SetClock(instant.AddMinutes(-1));

        var player = game.Start().Player;

        Assert.Equal(
            [instant, instant, instant, instant],
            [
                player.Metrics.FirstRunTime,
                player.Energy.RecoveryTask.RunTime,
                player.Shop.Articles.GetByKey("energy_gift").CooldownTask!.RunTime,
                player.OrderAds.FreeEnergyCooldown.RunTime,
            ]
        );
    }

    /// <summary>Puts the save of the first release on the game's disk, with every time in it written anew.</summary>
    private static void CopyRelease(TestGame game, MatchEvaluator time)
    {
        var release = new LocalFileSystem(Path.Combine(AppContext.BaseDirectory, "Saving/Save-1.0.0"));
        foreach (var name in release.List())
            game.Disk.WriteString(name, SavedTime().Replace(release.ReadString(name)!, time));
    }

    /// <summary>The same instant as the machine at that offset wrote it.</summary>
    private static string On(Match saved, double hours)
    {
        var instant = DateTimeOffset.Parse(saved.Groups[1].Value, CultureInfo.InvariantCulture);
        var local = instant.ToOffset(TimeSpan.FromHours(hours));
        return $"\"{local.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz", CultureInfo.InvariantCulture)}\"";
    }

    private static DateTime Instant(string utc) =>
        DateTimeOffset.Parse(utc + "Z", CultureInfo.InvariantCulture).UtcDateTime;

    [GeneratedRegex(@"""(\d{4}-\d\d-\d\dT[\d:.]+[+-]\d\d:\d\d)""")]
    private static partial Regex SavedTime();
}
