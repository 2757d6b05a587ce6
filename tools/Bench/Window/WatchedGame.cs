namespace Velmora.Bench;

/// <summary>The executable as it was built, started with an <see cref="Onlooker"/> inside.</summary>
internal sealed class WatchedGame : IDisposable
{
    private readonly VirtualScreen screen;
    private readonly ChildProcess game;
    private readonly string window;

    /// <summary>Returns when the first screen is up.</summary>
    public WatchedGame(VirtualScreen screen, string dataDir, string shaderCache)
    {
        this.screen = screen;
        var launched = Stopwatch.GetTimestamp();
        game = screen.Launch(
            Executable,
            ["--size", "540x960", "--data-dir", dataDir],
            ("DOTNET_STARTUP_HOOKS", typeof(StartupHook).Assembly.Location),
            ("MESA_SHADER_CACHE_DIR", shaderCache)
        );
        StartMilliseconds = Stopwatch.GetElapsedTime(launched, WaitFor(Sight.FirstScreen).Time).TotalMilliseconds;
        window = screen.FindWindow("Velmora");
    }

    public double StartMilliseconds { get; }
    public Process Process => game.Process;

    /// <summary>In its own output folder, which is what "dotnet run" starts.</summary>
    private static string Executable =>
        Path.GetFullPath(
            $"../../Velmora/{new DirectoryInfo(AppContext.BaseDirectory).Name}/Velmora.dll",
            AppContext.BaseDirectory
        );

    public (long Time, int X, int Y) WaitFor(Sight sight)
    {
        while (true)
            if (game.ReadLine().Split(' ') is [var seen, var time, var x, var y] && seen == sight.ToString())
                return (long.Parse(time), int.Parse(x), int.Parse(y));
    }

    /// <summary>Waits for a button, and for a while longer if asked, and clicks it. Answers the moment just before the click.</summary>
    public long Click(Sight button, TimeSpan lingering = default)
    {
        var (_, x, y) = WaitFor(button);
        Thread.Sleep(lingering);
        var now = Stopwatch.GetTimestamp();
        screen.Click(window, x, y);
        return now;
    }

    /// <summary>There is no window manager to minimise it, and an unmapped window pauses the game in the same way.</summary>
    public void Hide() => screen.Do($"windowunmap {window}");

    public void Dispose()
    {
        game.Signal("TERM");
        game.WaitForExit();
        game.Dispose();
    }
}
