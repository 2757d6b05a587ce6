using System.Diagnostics;
using Velmora.Support;

namespace Velmora.Bench;

/// <summary>What the game's own process costs, in a real window on a virtual screen.</summary>
internal static class WindowFigures
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(4);

    public static void Measure()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var screen = new VirtualScreen();
        using var data = new TempFolder();
        var clock = Stopwatch.StartNew();
        using var game = screen.Launch(
            typeof(Launcher).Assembly.Location,
            ["--size", "540x960", "--data-dir", data.Path]
        );
        var window = screen.FindWindow("Velmora");
        Report.Line("start to window", $"within {clock.Elapsed.TotalSeconds:F1} s");
        ReportUse("window showing", game.Process);

        // There is no window manager to minimise it, and an unmapped window pauses the game in the same way.
        screen.Do($"windowunmap {window}");
        ReportUse("window hidden", game.Process);

        clock.Restart();
        game.Signal("TERM");
        var exitCode = game.WaitForExit();
        Report.Line("SIGTERM to exit", $"{clock.Elapsed.TotalSeconds:F2} s, code {exitCode}");
    }

    private static void ReportUse(string what, Process game)
    {
        Thread.Sleep(Settling);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(Watched);
        game.Refresh();
        Report.Line(
            what,
            $"{(game.TotalProcessorTime - before) / Watched * 100:F1} % of a core, {game.WorkingSet64 >> 20} MB"
        );
    }
}
