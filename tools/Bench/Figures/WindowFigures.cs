namespace Velmora.Bench;

/// <summary>The executable itself, in a window on a virtual screen, with a real mouse.</summary>
internal static class WindowFigures
{
    private const int Launches = 5;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(4);

    /// <summary>As long as a person takes over a letter, which is longer than the renderer keeps what it does not draw.</summary>
    private static readonly TimeSpan Reading = TimeSpan.FromSeconds(3);

    public static void Measure(Table table)
    {
        // The virtual screen is an X server.
        if (!OperatingSystem.IsLinux())
            return;

        table.Heading = "The executable in a window";
        using var screen = new VirtualScreen();
        using var shaderCache = new TempFolder();
        MeasureStarts(table, screen, shaderCache.Path);
        MeasurePlay(table, screen, shaderCache.Path);
    }

    private static void MeasureStarts(Table table, VirtualScreen screen, string shaderCache)
    {
        const string What = "start to first interactive frame";
        using var data = new TempFolder();
        double Start()
        {
            using var game = new WatchedGame(screen, data.Path, shaderCache);
            Thread.Sleep(Settling);
            return game.StartMilliseconds;
        }

        table.Add($"{What}, new machine", Start(), Budget.StartMs, "ms", "no save, no cached shaders");
        table.AddWorst(What, new(Enumerable.Range(0, Launches).Select(_ => Start())), Budget.StartMs);
    }

    private static void MeasurePlay(Table table, VirtualScreen screen, string shaderCache)
    {
        const string What = "click to playable run";
        using (var firstSave = SaveAtTheShelves())
        using (var firstGame = new WatchedGame(screen, firstSave.DataDir, shaderCache))
        {
            var times = new Samples([PlayAnOrder(firstGame), PlayAnOrder(firstGame)]);
            table.Add($"{What}, new machine", times.Worst, Budget.ClickToRunMs, "ms", "its shaders not cached yet");
        }

        using var save = SaveAtTheShelves();
        using var game = new WatchedGame(screen, save.DataDir, shaderCache);
        table.Add($"{What}, first of a process", PlayAnOrder(game), Budget.ClickToRunMs, "ms");
        table.Add($"{What}, second", PlayAnOrder(game), Budget.ClickToRunMs, "ms");

        table.Add("processor use on the shelves", ProcessorUse(game.Process), null, "%", "of one core");
        table.Add("resident memory by then", game.Process.WorkingSet64 / (1024.0 * 1024), Budget.MemoryMiB, "MiB");
        game.Hide();
        table.Add("processor use, minimised", ProcessorUse(game.Process), Budget.MinimisedPercentOfCore, "%");
    }

    /// <summary>A game that has been quit, and leaves its data folder until it is disposed.</summary>
    private static HeadlessGame SaveAtTheShelves()
    {
        var game = new HeadlessGame().Start();

        // Or the first run would open under its help.
        game.Player.Mechanics.completedMechanicsTypes.AddRange(Enum.GetValues<MechanicsType>());
        game.Player.Mechanics.DirtySet();

        // Dealt here, where the dice are seeded, so that every launch plays the same toys.
        foreach (var order in game.Player.Orders.Sections[0].Orders)
            game.Player.OrderGenerator.PopulateMechanicsConfig(order.MechanicsConfig ??= new(), _ => true);
        game.Player.Orders.DirtySet();
        game.Step();
        game.Quit();
        return game;
    }

    /// <summary>Opens an order, accepts the customer's letter and leaves the run again.</summary>
    private static double PlayAnOrder(WatchedGame game)
    {
        game.Click(Sight.Order);
        var clicked = game.Click(Sight.Letter, Reading);
        var playable = game.WaitFor(Sight.PlayableRun).Time;
        game.Click(Sight.ExitButton);
        game.Click(Sight.ExitQuestion);
        return Stopwatch.GetElapsedTime(clicked, playable).TotalMilliseconds;
    }

    private static double ProcessorUse(Process game)
    {
        Thread.Sleep(Settling);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(Watched);
        game.Refresh();
        return (game.TotalProcessorTime - before) / Watched * 100;
    }
}
