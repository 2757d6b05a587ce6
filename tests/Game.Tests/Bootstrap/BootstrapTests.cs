/*
 * Checks the start of the game, once as a real process and otherwise inside the test process
 * through TestGame. RunStandalone launches the built program with a home folder of its own, so
 * that two runs can share saved data. The other tests prepare a disk, a player or a store before
 * Start and look at what the start made of it.
 */
using System.Diagnostics;
using Velmora.Standalone;

namespace Velmora.Game.Tests;

public class BootstrapTests
{
    [Fact]
    public async Task The_entry_point_runs_in_its_output_folder_and_knows_its_player_again()
    {
        using var home = new TempFolder();

        var first = await RunStandalone(home.Path);

        Assert.Matches(@"^user-[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12} \[Energy=10, Fame=0\]", first);
        Assert.True(File.Exists(Path.Combine(home.Path, "AppData/LocalLow/Hollin/Velmora/Metrics.json")));
        // The second run uses the same home. Equal output means that the player's id was read back
        // and not made anew, and that starting again left energy and fame alone.
        Assert.Equal(first, await RunStandalone(home.Path));
    }

    [Fact]
    public void A_process_starts_the_game_once()
    {
        new TestGame().Start();

        // The bootstrap is a new object, so the guard has to hold for the process and not for the
        // instance.
        Assert.Throws<InvalidOperationException>(new OrvikBootstrap().Init);
    }

    [Fact]
    public void A_wiped_player_starts_afresh_and_the_tutorial_waits_for_the_notice()
    {
        var old = new TestGame().Start();
        old.Player.RateUs.OnRate();
        old.Save();

        var game = new TestGame
        {
            Disk = old.Disk,
            Tutorial = true,
            BeforeLoad = player => player.SetWiped(),
        }.Start();
        game.Save();

        Assert.NotEqual(old.Player.PlayerId, game.Player.PlayerId);
        Assert.DoesNotContain("Rated", game.Disk.ReadString("RateUs.json"));
        Assert.Contains(OrvikViewType.Common_WipedView, game.Shown);
        // The tutorial is switched on but stays inactive until the player confirms the notice.
        Assert.Empty(game.Player.Tutor.active);
        game.Player.OnWipedViewOk();
        Assert.NotEmpty(game.Player.Tutor.active);
    }

    [Fact]
    public void Articles_and_bundles_paid_for_in_an_earlier_run_are_granted()
    {
        // An article, a bundle and an id that the shop does not know. The article brings up the
        // one reward view, the bundle opens its section "space", and all three leave the pending
        // list, the unknown one without a grant.
        string[] paid = ["hollin.velmora.energy_cup", "hollin.velmora.bundle_space", "withdrawn"];
        var game = new TestGame
        {
            Setup = () =>
                Context
                    .Get<BillingApi>()
                    .PendingPurchases.AddRange(paid.Select(id => new PurchaseResult { SkuInfo = new() { id = id } })),
        }.Start();

        Assert.Equal(
            "energy_cup",
            Assert.Single(game.Models<ShopArticle>(OrvikViewType.Common_ClaimableRewardView)).id
        );
        Assert.True(game.Player.Orders.Sections.ContainsKey("space"));
        Assert.Empty(game.Player.Shop.BillingApi.PendingPurchases);
    }

    [Fact]
    public void Each_visit_to_the_shop_starts_the_store_until_it_is_up()
    {
        Store store = null!;
        // The store is made inside Setup, so the variable is set only once Start has run.
        var views = new TestGame { Setup = () => Context.Put<BillingApi>(store = new Store()) }
            .Start()
            .Player.Views;
        Assert.Equal(0, store.Attempts);

        for (var visit = 0; visit < 4; visit++)
        {
            views.SetMode(OrvikViewMode.Shop);
            // Leaving for the main view makes the next switch to the shop a new visit.
            views.SetMode(OrvikViewMode.Main);
        }

        // The store is up after the second attempt, so visits three and four must not start it
        // again.
        Assert.Equal(2, store.Attempts);
    }

    private static async Task<string> RunStandalone(string home)
    {
        // The test's output folder is named after the build configuration, and the same name picks
        // the matching build of the program.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var assembly = Path.GetFileName(typeof(OrvikBootstrapStandalone).Assembly.Location);
        using var process = Process.Start(
            new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [assembly])
            {
                WorkingDirectory = Path.Combine(AppContext.BaseDirectory, "../../Standalone", configuration),
                Environment = { ["HOME"] = home },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // Both streams are read at the same time. If one were left unread, the child could block
        // on a full pipe and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        // The child's error output becomes the failure message.
        Assert.True(process.ExitCode == 0, errors);
        return await output;
    }

    /// <summary>Comes up at the second attempt.</summary>
    private sealed class Store : BillingApi
    {
        public int Attempts { get; private set; }

        public override void Initialize() => Attempts++;

        public override bool IsInitialized() => Attempts >= 2;
    }
}
