using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Game.Tests;

/// <summary>
/// Daylight saving or a new time zone changes the machine's offset from UTC. Every wait is a span of real time, so
/// none may move when that happens, whether the game is playing or closed. The machine's clock itself may be set back,
/// or a save come from one that ran ahead: a wait then grows by as much, but never beyond its own length.
/// </summary>
public class ClockChangeTests
{
    private static readonly DateTime Change = TestGame.Epoch.AddMinutes(2);
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(180);
    private static readonly TimeSpan Moment = TimeSpan.FromTicks(1);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(120);

    private TestGame game = null!;

    private Energy Energy => game.Player.Energy;
    private ShopArticle Gift => game.Player.Shop.Articles.GetByKey("energy_gift");
    private ShopArticle Video => game.Player.Shop.Articles.GetByKey("energy_video");
    private TimeTask FreeEnergy => game.Player.OrderAds.FreeEnergyCooldown;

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
        Energy.EnergyAdd(4 - Energy.Amount, TransactionType.Debug, this);
        var ends = (Bolt: TestGame.Epoch + Step, Gift: CooldownEnd(Gift), Video: CooldownEnd(Video));
        Assert.True(ends.Bolt > Change);
        Assert.Equal(ends, SavedEnds());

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

        Assert.Equal(game.Now.AddHours(1 + shift), Context.Get<WallClock>().LocalNow);
        Assert.Equal(4, Energy.Amount);
        Assert.Equal(ends, SavedEnds());
        AssertBoltComesAt(ends.Bolt);
        AssertCoolsDownUntil(Video, ends.Video);
        AssertCoolsDownUntil(Gift, ends.Gift);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(60, true)]
    [InlineData(365 * 86400, false)]
    [InlineData(365 * 86400, true)]
    public void A_clock_set_back_lengthens_no_wait_beyond_its_own_length(int secondsBack, bool closed)
    {
        game = new TestGame
        {
            Setup = () =>
            {
                OrderBook.SetAdsUnlock(0);
                OrderBook.SkipLetters();
            },
        }.Start();
        game.Tick(0);
        TakeGiftAndVideos();
        OfferFreeEnergy();
        Energy.EnergyAdd(4, TransactionType.Debug, this);
        game.Tick(Played);
        game.Save();
        var back = TimeSpan.FromSeconds(secondsBack);

        if (closed)
        {
            game.Restart(-back);
        }
        else
        {
            game.SetClock(game.Now - back);
            game.Tick(0);
        }

        // Each wait started a while before the clock went back.
        TimeSpan Left(TimeSpan length) => TimeSpan.FromTicks(Math.Min((length - Played + back).Ticks, length.Ticks));
        var left = (
            Bolt: Left(Step),
            Gift: Left(Gift.CooldownLength),
            Video: Left(Video.CooldownLength),
            FreeEnergy: Left(TimeHelper.GetTimeSpanSec(game.Player.OrderAds.OrderAdsInfo.FreeEnergyCooldownSec))
        );
        Assert.Equal(
            left,
            (
                Energy.RecoveryTask.TimeLeft,
                Gift.CooldownTask!.TimeLeft,
                Video.CooldownTask!.TimeLeft,
                FreeEnergy.TimeLeft
            )
        );
        var ends = (Bolt: game.Now + left.Bolt, Gift: game.Now + left.Gift, Video: game.Now + left.Video);
        Assert.Equal((ends, game.Now + left.FreeEnergy), (SavedEnds(changedOnly: true), SavedFreeEnergyEnd()));

        Assert.Equal(4, Energy.Amount);
        AssertBoltComesAt(ends.Bolt);
        game.Tick(left.FreeEnergy - left.Bolt - Moment);
        Assert.True(FreeEnergy.Scheduled);
        game.Tick(Moment);
        Assert.False(FreeEnergy.Scheduled);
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

    /// <summary>Opens the orders with no energy left, which offers free energy and starts its cooldown.</summary>
    private void OfferFreeEnergy()
    {
        // No offer opens over a popup, such as the toasts of the videos.
        game.Models<Popout>(OrvikViewType.Popouts_PopoutView).ForEach(game.Player.Popouts.HidePopout);
        Energy.ResourceHolder.SetAmount(0);
        game.Player.Metrics.DirtySet();
        game.Player.Orders.SetToMainThenViewShow();
        Assert.True(FreeEnergy.Scheduled);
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
        Assert.Equal((5, Step), (Energy.Amount, Energy.RecoveryTask.TimeLeft));
    }

    private void AssertCoolsDownUntil(ShopArticle article, DateTime end)
    {
        game.Tick(end - game.Now - Moment);
        Assert.True(article.Cooldown.Get());
        game.Tick(Moment);
        Assert.False(article.Cooldown.Get());
    }

    /// <summary>
    /// The instants that the save names, whatever offset it writes them with: of all files, or after a save of only
    /// what changed.
    /// </summary>
    private (DateTime Bolt, DateTime Gift, DateTime Video) SavedEnds(bool changedOnly = false)
    {
        if (!changedOnly)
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

    private DateTime SavedFreeEnergyEnd() => Instant(Saved("OrderAds.json")["FreeEnergyCooldown"]!["RunTime"]);

    private JObject Saved(string file)
    {
        using var reader = new JsonTextReader(new StringReader(game.Disk.ReadString(file)!))
        {
            DateParseHandling = DateParseHandling.None,
        };
        return JObject.Load(reader);
    }

    private static DateTime Instant(JToken? saved) =>
        DateTimeOffset.Parse((string)saved!, CultureInfo.InvariantCulture).UtcDateTime;
}
