/*
 * Plays one game through a change of its zone's offset, two minutes after the start, and checks
 * that an energy bolt, a gift cooldown and a video cooldown still end at the same instants. The
 * ends are worked out in UTC beforehand, then compared with the running tasks, with the save on
 * the disk and with the frames in which the waits run out. Those last checks only tick forward, so
 * they must go from the earliest end to the latest.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Game.Tests;

/// <summary>
/// Daylight saving or a new time zone changes the machine's offset from UTC. Every wait is a span of real time, so
/// none may move when that happens, whether the game is playing or closed.
/// </summary>
public class OffsetChangeTests
{
    private static readonly DateTime Change = TestGame.Epoch.AddMinutes(2);
    /// <summary>
    /// Must equal the recovery time in the game's records, which this test leaves as they are, and
    /// must outlast Change: the bolt is due at 14:03 UTC, the offset changes at 14:02.
    /// </summary>
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(180);
    private static readonly TimeSpan Moment = TimeSpan.FromTicks(1);

    private TestGame game = null!;

    /// <summary>
    /// Looked up at each use, because Restart builds a new player and a kept object would belong to
    /// the ended game.
    /// </summary>
    private Energy Energy => game.Player.Energy;
    private ShopArticle Gift => game.Player.Shop.Articles.GetByKey("energy_gift");
    private ShopArticle Video => game.Player.Shop.Articles.GetByKey("energy_video");

    [Theory]
    [InlineData(+1, false)]
    [InlineData(-1, false)]
    [InlineData(+1, true)]
    [InlineData(-1, true)]
    public void A_change_of_offset_moves_no_wait_and_grants_nothing(double shift, bool closed)
    {
        game = new TestGame { Zone = Zones.Changing(Change, before: 1, shift) }.Start();
        Assert.Equal(game.Now.AddHours(1), Context.Get<WallClock>().LocalNow);
        game.Tick(0);
        TakeGiftAndVideos();
        // Brings the energy to exactly 4 whatever the claims left, with no time passed since the
        // epoch.
        Energy.EnergyAdd(4 - Energy.Amount, TransactionType.Debug, this);
        var ends = (Bolt: TestGame.Epoch + Step, Gift: CooldownEnd(Gift), Video: CooldownEnd(Video));
        Assert.True(ends.Bolt > Change);
        Assert.Equal(ends, SavedEnds());

        // Both branches cover 150 s, to 14:02:30, which leaves 30 s of the bolt's wait. In the
        // open game the fourth frame lands exactly on the change.
        if (closed)
        {
            game.Restart(TimeSpan.FromSeconds(150));
            AssertWaitsLeftUntil(ends);
        }
        else
        {
            for (var frame = 0; frame < 5; frame++)
            {
                game.Tick(30);
                AssertWaitsLeftUntil(ends);
            }
        }

        // Proves that the offset did change, without which the other checks would show nothing:
        // local time is now 16:02:30 for +1 and 14:02:30 for -1.
        Assert.Equal(game.Now.AddHours(1 + shift), Context.Get<WallClock>().LocalNow);
        Assert.Equal(4, Energy.Amount);
        Assert.Equal(ends, SavedEnds());
        AssertBoltComesAt(ends.Bolt);
        AssertCoolsDownUntil(Video, ends.Video);
        AssertCoolsDownUntil(Gift, ends.Gift);
    }

    private void TakeGiftAndVideos()
    {
        Gift.OnClick();
        Gift.ClaimableRewardOnClaim();
        for (var claim = 0; claim < Video.info.maxClicks; claim++)
        {
            Video.OnClick();
            game.Press("Reward");
            Video.ClaimableRewardOnClaim();
        }
        Assert.True(Gift.IsCooldownInProgress && Video.IsCooldownInProgress);
    }

    private static DateTime CooldownEnd(ShopArticle article) =>
        TestGame.Epoch + TimeHelper.GetTimeSpanSec(article.info.cooldown);

    private void AssertWaitsLeftUntil((DateTime Bolt, DateTime Gift, DateTime Video) ends)
    {
        Assert.Equal(4, Energy.Amount);
        Assert.Equal(
            (ends.Bolt - game.Now, ends.Gift - game.Now, ends.Video - game.Now),
            (Energy.RecoveryTask.TimeLeft, Gift.CooldownTask!.TimeLeft, Video.CooldownTask!.TimeLeft)
        );
    }

    /// <summary>The last frame before the bolt is due still has 4 of 10; the frame at it has the bolt.</summary>
    private void AssertBoltComesAt(DateTime due)
    {
        game.Tick(due - game.Now - Moment);
        Assert.Equal(4, Energy.Amount);
        game.Tick(Moment);
        // The next step counts from the due instant, so all 180 s are left.
        Assert.Equal((5, Step), (Energy.Amount, Energy.RecoveryTask.TimeLeft));
    }

    private void AssertCoolsDownUntil(ShopArticle article, DateTime end)
    {
        game.Tick(end - game.Now - Moment);
        Assert.True(article.Cooldown.Get());
        game.Tick(Moment);
        Assert.False(article.Cooldown.Get());
    }

    /// <summary>The instants that the save names, whatever offset it writes them with.</summary>
    private (DateTime Bolt, DateTime Gift, DateTime Video) SavedEnds()
    {
        game.Serializer.Save(dirty: false);
        game.Save();
        var energy = Saved("Energy.json");
        var cooldowns = Saved("Shop.json")["Articles"]!["Cooldowns"]!;
        return (
            Instant(energy["RecoveryTask"]!["RunTime"]),
            Instant(cooldowns["energy_gift"]),
            Instant(cooldowns["energy_video"])
        );
    }

    private JObject Saved(string file)
    {
        using var reader = new JsonTextReader(new StringReader(game.Disk.ReadString(file)!))
        {
            // Keeps the date as the file's own text, so that Instant sees the offset it was
            // written with.
            DateParseHandling = DateParseHandling.None,
        };
        return JObject.Load(reader);
    }

    /// <summary>
    /// Applies the written offset: 15:03+01:00 and 16:03+02:00 both give 14:03 UTC.
    /// </summary>
    private static DateTime Instant(JToken? saved) =>
        DateTimeOffset.Parse((string)saved!, CultureInfo.InvariantCulture).UtcDateTime;
}
