/*
 * Checks how Dlc counts running loads and which views it shows for them, using a catalog whose
 * loads finish only when the test says so. Each load leaves a completion source under its key,
 * which the test then completes or fails.
 */
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game.Tests;

public class DlcTests
{
    private readonly SlowCatalog catalog = new();
    private readonly TestGame game;

    public DlcTests() => game = new TestGame { Catalog = catalog }.Start();

    private Dlc Dlc => game.Player.Dlc;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Loads_are_counted_while_they_run_and_a_failed_one_gives_null(bool showError)
    {
        var good = Dlc.LoadModelDataAsync("pig");
        var bad = Dlc.LoadModelDataAsync("unicorn", showWait: true, showError);
        Assert.Equal(2, Dlc.ActiveHandleCount.Get());

        catalog.Loads["pig"].SetResult(new ModelData());
        Assert.NotNull(await good);
        // The wait view stays, because the load that asked for it is still running.
        Assert.Contains(Dlc_DlcWaitView, game.Shown);

        catalog.Loads["unicorn"].SetException(new IOException());
        Assert.Null(await bad);
        Assert.Equal(0, Dlc.ActiveHandleCount.Get());
        Assert.DoesNotContain(Dlc_DlcWaitView, game.Shown);
        // The failure gives null either way; showError decides only whether the player is told.
        Assert.Equal(showError, game.Shown.Contains(Dlc_DlcErrorView));
    }

    private sealed class SlowCatalog : IAssetCatalog
    {
        public Map<string, TaskCompletionSource<object>> Loads { get; } = [];

        // Neither failure may stop the game or leave the counter raised.
        public Task InitializeAsync() => Task.FromException(new IOException());

        public Task DownloadDependenciesAsync(string key) => Task.FromException(new IOException());

        /// <summary>
        /// The source is stored before the first await, so the test finds it as soon as the load
        /// has been requested.
        /// </summary>
        public async Task<T> LoadAsync<T>(string key)
            where T : class => (T)await (Loads[key] = new()).Task;
    }
}
