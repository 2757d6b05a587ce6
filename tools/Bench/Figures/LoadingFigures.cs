/*
 * Times three stages of getting models ready, in one game: loading the data, making the previews,
 * and starting a run. Loading and starting go through ForEachModel, which gives one time for each
 * model, and the table sets the worst against a budget. The previews are measured by the frame
 * instead, with inline background work switched off for just that part.
 */
namespace Velmora.Bench;

/// <summary>What it takes to get every model ready. The first of a process is in the window's figures.</summary>
internal static class LoadingFigures
{
    private const int ToysInSight = 9;

    public static void Measure(Table table)
    {
        table.Heading = "Loading, over all models";
        using var game = new HeadlessGame { Rendered = true }.Start();
        game.Run(1);
        table.AddWorst("loading a model", ForEachModel(game, model => Load(game, model)), Budget.ModelLoadMs);

        var meter = new FrameMeter(game);
        game.Run(1);
        // Run inline, the background work would fall into the very frames being measured. The flag
        // is static and outlives this game, so it has to be set back below.
        MainThread.RunsBackgroundWorkInline = false;
        var frames = meter.During(() => MakeAllPreviews(game));
        table.AddWorst("a frame while previews are made", new(frames.Select(f => f.Whole)), Budget.PreviewStallMs);
        MainThread.RunsBackgroundWorkInline = true;
        game.Host.Draw = null;

        foreach (
            var (what, mechanic, budget) in new[]
            {
                ("spreading the pieces", OrderMechanicsType.Assemble_Default, Budget.ClickToRunMs),
                ("set-up for painting", OrderMechanicsType.Paint_Free, Budget.SurfaceSetUpMs),
                ("set-up for cleaning", OrderMechanicsType.Clean, Budget.SurfaceSetUpMs),
            }
        )
            table.AddWorst(what, ForEachModel(game, model => SetUp(game, mechanic, model)), budget);
    }

    private static Samples ForEachModel(HeadlessGame game, Func<string, double> measure)
    {
        // The first model is measured once for nothing, so that one-time costs do not pass for its
        // own, and then again with the rest.
        measure(game.Player.ModelInfoSet[0].id);
        return new(game.Player.ModelInfoSet.Select(model => measure(model.id)));
    }

    /// <summary>
    /// Disposing of the loaded data is part of the measured time.
    /// </summary>
    private static double Load(HeadlessGame game, string model) =>
        Samples.Time(() => (game.Await(game.Player.Dlc.LoadModelDataAsync(model)) as IDisposable)?.Dispose());

    private static void MakeAllPreviews(HeadlessGame game)
    {
        var materials = game.Player.MaterialInfoSet;
        // Each batch is awaited before the next is asked for. Index runs on across batches, so
        // with 4 materials model 9, the first of the second batch, gets material 1.
        foreach (var shelves in game.Player.ModelInfoSet.Index().Chunk(ToysInSight))
            game.Await(
                Task.WhenAll(
                    shelves.Select(model =>
                        OrvikPreviewApi.Instance.GetSprite(model.Item, materials[model.Index % materials.Count])
                    )
                )
            );
    }

    /// <summary>Without drawing, from the start of a run, the model's loading included, until it takes touches.</summary>
    private static double SetUp(HeadlessGame game, OrderMechanicsType mechanic, string model)
    {
        var time = Samples.Time(() =>
        {
            game.StartRun(mechanic, model);
            game.RunUntil(() => Onlooker.IsRunReady);
        });
        // The time is already taken, so leaving the run does not count, and the next model starts
        // from outside a run.
        game.Player.Mechanics.OnExitConfirm();
        game.Run(0.5f);
        return time;
    }
}
