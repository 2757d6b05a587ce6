/*
 * Plays fifty runs in one game and compares the memory after the tenth with that after the last,
 * so that a leak shows as growth. PlayRun lets the campaign player reach a run by itself, and
 * starts one directly when that player has finished. Meanwhile the draw handler tracks the peak.
 */
namespace Velmora.Bench;

/// <summary>
/// The resident memory of this process while a new player plays the whole campaign, and then more runs up to fifty. It
/// is read a second after each run's result has been closed.
/// </summary>
internal static class MemoryFigures
{
    private const int EarlyRun = 10;
    private const int LastRun = 50;

    /// <summary>Drawing them all would take ten minutes.</summary>
    private const int FramesPerDrawn = 10;

    public static void Measure(Table table)
    {
        using var game = new HeadlessGame { Tutorial = true, Rendered = true }.Start();
        var peak = 0.0;
        game.Host.Draw = () =>
        {
            // The peak is read only after a drawn frame, so on one frame in ten.
            if (Frame.Count % FramesPerDrawn != 0)
                return;
            game.Display.Draw();
            peak = Math.Max(peak, ResidentMiB());
        };

        var player = new CampaignPlayer(game);
        // One longer than the number of runs, so that the run's number is its index. Slot 0 stays
        // unused.
        var resident = new double[LastRun + 1];
        for (var run = 1; run <= LastRun; run++)
        {
            PlayRun(game, player, run);
            resident[run] = ResidentMiB();
        }

        table.Heading = "Resident memory";
        table.Add($"after run {EarlyRun}", resident[EarlyRun], Budget.MemoryMiB, "MiB");
        table.Add($"after run {LastRun}", resident[LastRun], Budget.MemoryMiB, "MiB");
        // With 400 MiB after the early run and 420 MiB after the last, this gives 5 %.
        table.Add("growth", (resident[LastRun] / resident[EarlyRun] - 1) * 100, Budget.MemoryGrowthPercent, "%");
        table.Add("the most at any time", peak, Budget.MemoryMiB, "MiB");
    }

    private static double ResidentMiB() => Environment.WorkingSet / (1024.0 * 1024);

    private static void PlayRun(HeadlessGame game, CampaignPlayer player, int run)
    {
        bool InRun() => game.Player.Views.Mode.Is(OrvikViewMode.Mechanics);

        player.PlayUntil(() => InRun() || player.HasFinished);
        // Outside a run here means that the campaign player stopped because it had finished.
        if (!InRun())
            StartAnother(game, run);
        player.PlayUntil(() => !InRun());
        game.Run(1);
    }

    private static void StartAnother(HeadlessGame game, int run)
    {
        OrderMechanicsType[] mechanics =
        [
            OrderMechanicsType.Assemble_Default,
            OrderMechanicsType.Clean,
            OrderMechanicsType.Paint_Free,
        ];
        var (models, materials) = (game.Player.ModelInfoSet, game.Player.MaterialInfoSet);
        // The run's number wraps round each list by itself: run 31 takes mechanic 31 % 3 = 1,
        // which is cleaning.
        game.StartRun(
            mechanics[run % mechanics.Length],
            models[run % models.Count].id,
            materials[run % materials.Count].id
        );
    }
}
