/*
 * Runs the game headless and reads back the analytics records it stored, to check what they hold
 * and which counters last from one run to the next. Each test starts `game`, which it inherits,
 * takes records from Stored() and compares them with expected text, mostly through Values. What
 * passes between runs is the state file in the save folder, so a test that wants a certain content
 * there has to write it before Start.
 */
using Newtonsoft.Json.Linq;
using static Velmora.Client.AnalyticsEventType;

namespace Velmora.Playthrough;

/// <summary>What every event says, and the state that carries it from run to run.</summary>
public sealed class SessionTests : AnalyticsTest
{
    private string StateFile => Path.Combine(game.SaveDir, "AnalyticsState.json");

    [Fact]
    public void The_first_event_begins_a_session_with_the_common_attributes_and_the_open_views_follow()
    {
        var remote = Path.Combine(game.DataDir, "values.json");
        File.WriteAllText(remote, """{ "info": { "test": "prices", "group": "b" } }""");
        game.Options = new() { RemoteConfig = new(remote) };
        game.Start();

        var first = Stored()[0];

        Assert.Equal(
            "event_name sequenceNumber playerId firstSessionDate appsflyerId versionCode debug deviceId platform "
                + "deviceModel screen_size language testName testVariant advertisingId created sessionCounter fame "
                + "tasksCompleted",
            string.Join(' ', first.Properties().Select(member => member.Name))
        );
        // The two counters begin differently: sequenceNumber at 1, sessionCounter at 0.
        Assert.Equal(
            $"sessionBegin 1 0 {game.Player.PlayerId} 540x960 prices b False",
            Values(first, "event_name sequenceNumber sessionCounter playerId screen_size testName testVariant debug")
        );
        Assert.Matches(@"^2027-0\d-\d\dT[\d:.]+Z$", (string?)first["created"]);
        Assert.Equal(game.Shown.Select(view => $"{{'objId':'{view}'}}"), Stored().Skip(1).Select(Own));
    }

    [Fact]
    public void A_session_ends_with_its_last_event_and_is_reported_by_the_next_run_even_after_a_crash()
    {
        game.Start().Skip(TimeSpan.FromMinutes(5));
        Analytics.TrackEvent(buttonClick);
        // Taken before the idle hour, so the duration expected below covers only the time from the
        // first event to the last, about five minutes and not sixty-five.
        var earlier = Stored();
        game.Skip(TimeSpan.FromHours(1));

        game.Restart(TimeSpan.FromDays(1), dropped: true);

        // The new run appends to the same store, so its records begin at index earlier.Count. The
        // late sessionEnd still belongs to the old session: it takes the next sequence number and
        // keeps sessionCounter 0, and only the sessionBegin after it carries 1.
        var (end, begin) = (Stored()[earlier.Count], Stored()[earlier.Count + 1]);
        Assert.Equal($"sessionEnd {earlier.Count + 1} 0", Values(end, "event_name sequenceNumber sessionCounter"));
        Assert.Equal((DateTime)earlier[^1]["created"]! - (DateTime)earlier[0]["created"]!, (TimeSpan)end["duration"]!);
        Assert.Equal(
            $"sessionBegin 1 {earlier[0]["created"]}",
            Values(begin, "event_name sessionCounter firstSessionDate")
        );
    }

    /// <summary>
    /// An empty file, JSON that breaks off in the middle, and valid JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"SequenceNumber":7,"Sess""")]
    [InlineData("[1]")]
    public void A_damaged_state_file_starts_the_counters_afresh(string content)
    {
        Directory.CreateDirectory(game.SaveDir);
        File.WriteAllText(StateFile, content);

        game.Start();

        Assert.Equal("sessionBegin 1", Values(Stored()[0], "event_name sequenceNumber"));
    }

    [Fact]
    public void A_state_that_cannot_be_written_is_a_warning_and_leaves_the_old_file_whole()
    {
        game.Start();
        var old = File.ReadAllText(StateFile);
        // A folder that already has the name of the temporary file makes the write fail before the
        // real state file is touched.
        Directory.CreateDirectory(StateFile + ".part");

        Analytics.TrackEvent(buttonClick);
        game.Step();

        Assert.Equal(old, File.ReadAllText(StateFile));
        Assert.Single(game.Warnings);
        Assert.Single(Stored(buttonClick));
    }

    [Fact]
    public void File_names_from_a_record_cannot_be_paths()
    {
        game.Setup = () =>
        {
            // One name climbs out with "..", the other brings a whole directory along. The state
            // must still land under its usual name.
            Context.GetInfo<AnalyticsInfo>().StorageKey = "../escaped-state";
            Context.GetInfo<EventTrackerInfo>().StoreFileName = Path.Combine(game.DataDir, "escaped-store");
        };

        game.Start();

        Assert.NotEmpty(Stored());
        Assert.True(File.Exists(StateFile));
        Assert.Empty(Directory.GetFiles(game.DataDir, "escaped*"));
    }

    /// <summary>
    /// Joins the values of the named keys with spaces, in the order of the keys. A key that the
    /// record lacks gives an empty string, so it shows as a doubled or trailing space and fails the
    /// comparison.
    /// </summary>
    private static string Values(JObject record, string keys) =>
        string.Join(' ', keys.Split(' ').Select(key => record[key]));
}
