/*
 * Tests services between the game and its device: the count of starts, sprites looked up by id,
 * preferences used as files, and phone notifications. The tests of the count build a new AppRunApi
 * for each start, and AppRunInfo.json in the data folder carries the count from one to the next.
 * The other tests hand in a loader, a dictionary or a FakeCenter and check what comes back or
 * arrives there.
 */
namespace Velmora.Presentation.Tests;

public class PlatformTests : PresentationTest
{
    [Fact]
    public void Starts_are_counted_for_each_version()
    {
        static (bool First, bool FirstOfVersion) Start(string version)
        {
            Device.Current.AppVersion = version;
            var run = new AppRunApi();
            return (run.IsFirstRun(), run.IsFirstVersionRun());
        }

        // The elements are evaluated from left to right, as four starts in a row. The return to
        // 1.0 is no first run of that version, so versions are remembered and not just compared
        // with the last one.
        Assert.Equal(
            [(true, true), (false, false), (false, true), (false, false)],
            [Start("1.0"), Start("1.0"), Start("1.1"), Start("1.0")]
        );
    }

    /// <summary>
    /// An empty file, text cut short, a null map, a null entry and a list where an object belongs:
    /// each has to count as no starts at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"versions\": { \"0.0")]
    [InlineData("{ \"versions\": null }")]
    [InlineData("{ \"versions\": { \"0.0.0\": null } }")]
    [InlineData("[1]")]
    public void A_damaged_count_of_starts_begins_again_with_a_warning(string content)
    {
        LoggingConfig.Configure(File.ReadAllText("log4net.xml"), local: null);
        EngineHelper.PrivateFileSystem.WriteString("AppRunInfo.json", content);

        Assert.True(new AppRunApi().IsFirstRun());
        Assert.False(new AppRunApi().IsFirstRun());
        // One warning for two starts: the first replaced the damaged file, so the second could
        // read it.
        Assert.Contains("WARN", Assert.Single(host.Log).Message);
    }

    [Fact]
    public void A_count_of_starts_that_finds_the_disk_full_keeps_its_answers_and_warns_and_no_other_failure_does()
    {
        LoggingConfig.Configure(File.ReadAllText("log4net.xml"), local: null);
        var files = EngineHelper.PrivateFileSystem;
        var counts = files.GetPath("AppRunInfo.json");

        // A folder in the way: nothing could ever be saved there, and the start must say so.
        Directory.CreateDirectory(counts);
        Assert.True(Record.Exception(() => new AppRunApi()) is IOException or UnauthorizedAccessException);
        Directory.Delete(counts);

        // Linux has a device that is always full, to stand in for the unfinished file.
        if (!OperatingSystem.IsLinux())
            return;
        // The count is written under the .part name first, so this link sends the write to the
        // full device.
        File.CreateSymbolicLink(counts + ".part", "/dev/full");
        var run = new AppRunApi();

        Assert.Equal((true, true), (run.IsFirstRun(), run.IsFirstVersionRun()));
        Assert.Contains("WARN  AppRunApi: The count of starts was not written", Assert.Single(host.Log).Message);
        Assert.Equal([], files.List());
    }

    [Fact]
    public void A_sprite_is_loaded_once_and_a_missing_one_names_its_path()
    {
        var loads = 0;
        // A second load would make another Sprite, which Assert.Same would notice; any path but
        // Friday's finds nothing.
        var sprites = new SpriteApi
        {
            PathResolver = (type, id) => $"Dynamic/{type}/{id}",
            Loader = path => path == "Dynamic/DayOfWeek/Friday" ? new Sprite(new Texture(++loads, 1)) : null,
        };

        Assert.Same(sprites.GetSprite(DayOfWeek.Friday), sprites.GetSprite(DayOfWeek.Friday));
        // The suffix joins the id, giving FridayDisable, which has no sprite; without validation
        // that is null and not an exception.
        Assert.Null(sprites.GetSprite("DayOfWeek", "Friday", "Disable", validate: false));
        Assert.Equal(
            "Sprite not found at Dynamic/DayOfWeek/FridayDisable",
            Assert.Throws<InvalidOperationException>(() => sprites.GetSprite(DayOfWeek.Friday, "Disable")).Message
        );
    }

    [Fact]
    public void Preferences_serve_as_text_files()
    {
        var files = new PrefsFileSystem(new Dictionary<string, string>());
        files.WriteString("name", "Zoë");
        Assert.Equal(("Zoë", ""), (files.ReadString("name"), files.ReadString("missing")));
    }

    [Fact]
    public void A_notification_goes_out_as_big_text_on_the_registered_channel()
    {
        var center = new FakeCenter();
        var when = new DateTime(2026, 5, 1);

        new AndroidNotificationApi(center).SubmitNotification(
            new()
            {
                Title = "Energy",
                Text = "Full",
                FireTime = when,
                SmallIcon = "small",
            }
        );

        Assert.Equal(
            new("Energy", "Full", when) { SmallIcon = "small", Style = NotificationStyle.BigText },
            Assert.Single(center.Channels["default_channel_id"])
        );
    }

    private sealed class FakeCenter : INotificationCenter
    {
        /// <summary>
        /// Null until Initialize, so registering or scheduling before it fails.
        /// </summary>
        public Map<string, List<PhoneNotification>> Channels = null!;

        public void Initialize() => Channels = [];

        public void RegisterChannel(NotificationChannel channel) => Channels[channel.Id] = [];

        public void Schedule(PhoneNotification notification, string channelId) => Channels[channelId].Add(notification);

        public void CancelAll() => Channels.Clear();
    }
}
