/*
 * Pins the written form of a save and what loading makes of it. Each test drives a TestGame and
 * compares the files on its Disk, which Files copies out, or the player that Start builds from
 * them. A pass of Serializer.Save comes before game.Save, and the disk is read after both.
 * GameInProgress supplies a state with something in many of the saved parts, so that the round
 * trip has more than defaults to lose.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Game.Tests;

public class SaveFormatTests
{
    [Fact]
    public void A_game_in_progress_is_written_the_same_after_loading()
    {
        var game = GameInProgress();
        // With dirty: false the pass is not limited to changed parts. That matters most after the
        // load below: a pass over changes only could leave the old files untouched, and the
        // comparison would then prove nothing.
        game.Serializer.Save(dirty: false);
        game.Save();
        var written = Files(game);

        game.Serializer.Load();
        game.Serializer.Save(dirty: false);
        game.Save();

        Assert.Equal(15, written.Count);
        // The indexer gives null only for a missing key, since a JSON null comes back as a token.
        // So this asks that the key is there, whatever its value.
        Assert.All(written, file => Assert.NotNull(JObject.Parse(file.Value)["disabled"]));
        Assert.Equal(written, Files(game));
        // GameInProgress leaves its second order unconfirmed, so the reference names section
        // shelf01 and index 1, counted from zero.
        Assert.Equal("Order:shelf01:1", (string?)JObject.Parse(written["Orders.json"])["pendingOrder"]!["$ref"]);
    }

    /// <summary>Players have saves like this one. When it stops loading, mend the game and not the files.</summary>
    [Fact]
    public void The_save_of_the_first_release_loads()
    {
        var game = new TestGame();
        // The files must be on the disk before Start, which is what loads them.
        new LocalFileSystem(Path.Combine(AppContext.BaseDirectory, "Saving/Save-1.0.0")).CopyTo(game.Disk);

        var player = game.Start().Player;

        // The pending result of the second order has been added to the first one's three stars.
        Assert.Equal(6, player.Metrics.Fame);
        // Order matters here: the bought bundle, sweets, has its section between the two shelves.
        Assert.Equal(
            ["shelf01", "sweets", "shelf02"],
            player.Orders.Sections.Take(3).Select(section => section.GetId())
        );
        Assert.Equal(
            ("duck", 3),
            (player.Orders.Sections[0].Orders[0].Model!.id, player.Orders.Sections[0].Orders[0].Stars)
        );
        Assert.Equal("sweets", Assert.Single(player.Shop.PurchasedBundles).id);
        Assert.True(player.Shop.Articles.GetByKey("energy_gift").CooldownTask is not null);
        // This purchase was saved before it was claimed, so its claim view has to come back by
        // itself.
        Assert.Equal(
            "energy_cup",
            Assert.Single(game.Models<ShopArticle>(OrvikViewType.Common_ClaimableRewardView)).id
        );
        Assert.True(player.Energy.IsRecoveryTaskScheduled());
        Assert.Contains(player.Tutor.completed, step => step.id == TutorStepType.Intro01);
        Assert.False(player.Metrics.SoundEnabled.Get());
    }

    [Fact]
    public void Every_kind_of_reference_finds_its_object_again()
    {
        var game = new TestGame().Start();
        var player = game.Player;
        var farm = player.Collections.List[0];
        var order = player.Orders.Sections[1].Orders[1];
        // Each pair is checked in both directions: the object must give exactly this text, and the
        // text must lead back to the same instance. An equal copy would not do, because changes
        // made to it would miss the player's own object.
        var resolver = game.Serializer.serializer.ReferenceResolver!;
        (object Target, string Text)[] references =
        [
            (player.OrderAds, "adapter:OrderAds"),
            (player.Shop.Articles[0], "ShopArticle:energy_gift"),
            (order, "Order:shelf02:1"),
            (farm, "Collection:farm"),
            (farm.Items[0], $"CollectionItem:{farm.Items[0].Model.id}"),
        ];

        foreach (var (target, text) in references)
        {
            Assert.Equal(text, resolver.GetReference(this, target));
            Assert.Same(target, resolver.ResolveReference(this, text));
        }
        // A bare number without a section id must resolve too, although GetReference gives the
        // longer form, Order:shelf02:1, for the same order.
        Assert.Same(order, resolver.ResolveReference(this, "Order:4"));
    }

    /// <summary>
    /// The cases go from an empty file and text cut off midway to well-formed JSON whose content
    /// does not fit the game. An empty file must fail as well, and not pass for a new player.
    /// </summary>
    [Theory]
    [InlineData("Metrics", "")]
    [InlineData("Metrics", """{"Resources": {"Gold": 1}}""")]
    [InlineData("Energy", """{"Max": 10, "RecoveryTask": {"RunTime": """)]
    [InlineData("OrderGenerator", """{"deckColor": ["octarine"]}""")]
    [InlineData("Orders", """{"Sections": [{"attic": {}}]}""")]
    [InlineData("Orders", """{"Sections": [{"shelf01": {"Orders": [{}, {}, {}, {}]}}]}""")]
    [InlineData("Orders", """{"pendingOrder": {"$ref": "Order:0"}}""")]
    [InlineData("Shop", """{"Articles": {"Cooldowns": {}, "More": 1}}""")]
    public void A_damaged_file_stops_the_start_and_is_left_as_it_is(string adapter, string json)
    {
        var game = new TestGame();
        game.Disk.WriteString($"{adapter}.json", json);

        var error = Assert.Throws<InvalidOperationException>(game.Start);

        Assert.Equal($"LoadAdapter(Velmora.Game.{adapter}) failed", error.Message);
        // The flag has to be reset even though the load was left by an exception.
        Assert.False(game.Player.Loading);
        // Single also proves that the failed start wrote no other file beside the damaged one.
        Assert.Equal(json, Assert.Single(Files(game)).Value);
    }

    /// <summary>A bit of everything: stars, a bundle, a cooldown, a claim, and a result that is not yet confirmed.</summary>
    private static TestGame GameInProgress()
    {
        var game = new TestGame().Start();
        var player = game.Player;
        var orders = player.Orders.Sections[0].Orders;
        game.Tick();
        player.Metrics.ToggleSound();
        player.Shop.GrantPendingPurchase("hollin.velmora.bundle_sweets");
        var gift = player.Shop.Articles.GetByKey("energy_gift");
        gift.OnClick();
        gift.ClaimableRewardOnClaim();
        player.Energy.EnergyAdd(-8, TransactionType.Debug, game);

        // The first order goes through both continue calls, so its result is settled. The second
        // stops right after its mechanics complete, which is what leaves a pendingOrder to save.
        Complete(orders[0]);
        player.MechanicsClientAdapter.OnCompletedViewContinue();
        player.Orders.OnCompletedNpcViewContinue();
        Complete(orders[1]);
        // Unlike the gift above, this purchase is not claimed, so the save contains an open claim.
        player.Shop.GrantPendingPurchase("hollin.velmora.energy_cup");
        return game;

        void Complete(Order order)
        {
            player.Orders.OrderStart(order, subResources: true);
            order.OnLetterOkClick();
            game.Tick();
            player.Mechanics.OnMechanicsCompleted();
        }
    }

    /// <summary>
    /// The dictionary is a snapshot: a later save does not alter one taken earlier, so two of them
    /// can be compared.
    /// </summary>
    private static Dictionary<string, string> Files(TestGame game) =>
        game.Disk.List().ToDictionary(name => name, name => game.Disk.ReadString(name)!);
}
