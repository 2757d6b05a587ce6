namespace Velmora.Bench;

/// <summary>
/// The resident memory of this process while it plays fifty runs to their result, each with another model, and shows
/// each toy's preview as the shelves would. No collection is forced.
/// </summary>
internal static class MemoryFigures
{
    private const int EarlyRun = 10;
    private const int LastRun = 50;

    /// <summary>Drawing them all would take ten minutes.</summary>
    private const int FramesPerDrawn = 6;

    private static readonly OrderMechanicsType[] Mechanics =
    [
        OrderMechanicsType.Assemble_Default,
        OrderMechanicsType.Clean,
        OrderMechanicsType.Paint_Free,
    ];

    public static void Measure(Table table)
    {
        using var game = new HeadlessGame { Rendered = true }.Start();
        game.Host.Draw = () =>
        {
            if (Frame.Count % FramesPerDrawn == 0)
                game.Display.Draw();
        };

        var resident = new double[LastRun + 1];
        for (var run = 1; run <= LastRun; run++)
        {
            Play(game, run);
            resident[run] = Environment.WorkingSet / (1024.0 * 1024);
        }

        table.Heading = "Resident memory";
        table.Add($"after run {EarlyRun}", resident[EarlyRun], Budget.MemoryMiB, "MiB");
        table.Add($"after run {LastRun}", resident[LastRun], Budget.MemoryMiB, "MiB", $"most {resident.Max():F0}");
        table.Add("growth", (resident[LastRun] / resident[EarlyRun] - 1) * 100, Budget.MemoryGrowthPercent, "%");
    }

    private static void Play(HeadlessGame game, int run)
    {
        var player = game.Player;
        var model = player.ModelInfoSet[run % player.ModelInfoSet.Count];
        var material = player.MaterialInfoSet[run % player.MaterialInfoSet.Count];
        var mechanic = Mechanics[run % Mechanics.Length];
        game.StartRun(mechanic, model.id, material.id);
        Action finish = mechanic switch
        {
            OrderMechanicsType.Clean => new CleanPlayer(game).Finish,
            OrderMechanicsType.Paint_Free => new PaintPlayer(game).Finish,
            _ => new AssemblePlayer(game).Finish,
        };
        finish();
        game.Tap(game.WaitFor<MechanicsCompletedView>().ContinueButton);
        game.Await(OrvikPreviewApi.Instance.GetSprite(model, material));
        game.Run(3);
    }
}
