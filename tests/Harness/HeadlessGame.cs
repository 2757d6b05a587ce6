using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Velmora.Desktop;

namespace Velmora.Harness;

/// <summary>
/// The real game, started as the executable starts it, but without a window, on stepped clocks and in a temporary data
/// folder. A step throws as soon as anything has logged an error or asked for an animation that does not exist.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    /// <summary>Real time, and only there to turn a hang into a failure.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();
    private WindowlessHost? host;
    private OffscreenDisplay? display;
    private DateTime now = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>Off by default: the game then opens on the shelves of orders.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Has the renderer ready from the start, so that previews and photos are real pictures.</summary>
    public bool Rendered { get; init; }
    public (int Width, int Height) Size { get; init; } = (540, 960);
    public int Seed { get; init; } = 1;

    /// <summary>The command line. Its data folder is replaced by <see cref="DataDir"/>.</summary>
    public Options Options { get; set; } = new();

    /// <summary>Replaces some of the executable's services. Unless this says otherwise, no console is started.</summary>
    public Func<HostServices, HostServices> Services { get; set; } =
        services => services with { StartDebugConsole = null };

    /// <summary>Runs before every start, with the records at hand to be changed.</summary>
    public Action? Setup { get; set; }

    public string DataDir => folder.Path;
    public string SaveDir => Path.Combine(DataDir, Launcher.AppIdentifier);

    /// <summary>The links and files that the game has handed to the desktop.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>The system message boxes that it has shown.</summary>
    public List<string> Alerts { get; } = [];

    /// <summary>Like <see cref="Player"/>, a new one after each restart.</summary>
    public WindowlessHost Host => host ?? throw new InvalidOperationException("The game is not running.");
    public OffscreenDisplay Display => display ??= new();
    public GameManager Manager => GameManager.Instance!;
    public Player Player => GameManager.Player!;

    /// <summary>The engine's warnings, and the framework's, which reach the engine as plain lines with their level.</summary>
    public IEnumerable<string> Warnings =>
        Host
            .Log.Where(entry => entry.Kind == LogKind.Warning || LoggedWarning().IsMatch(entry.Message))
            .Select(entry => entry.Message);

    /// <summary>Lets the framework log an error without failing the step, as it does in the game itself.</summary>
    public bool ExpectsLoggedErrors { get; set; }

    /// <summary>Launches the game and steps until the loading screen has gone.</summary>
    public HeadlessGame Start()
    {
        Launch();
        RunUntil(() => GameManager.Instance is not null);

        // A remote source answers in real time, however fast the frames go.
        Step();
        SpinWait.SpinUntil(() => GameManager.Instance is { Initialised: true }, Patience);
        RunUntil(() => Manager.Started && World.Running<LoadingScene>().Count == 0);
        return this;
    }

    /// <summary>Opens the loading scene, and takes no step yet.</summary>
    public HeadlessGame Launch()
    {
        host = new(Size.Width, Size.Height);
        ProcessState.Reset();
        EngineLog.Received += Escalate;
        if (Rendered)
            display = new();

        var options = Options with { DataDir = DataDir };
        StandInForTheMachine(options);
        if (!Tutorial)
            SwitchTutorialOff();
        if (Setup is not null)
        {
            Context.Get<ResourceApi>().StreamFactory = EngineHelper.ResourceStream;
            Context.Get<InfoApi>().loaders.Add(Context.Get<ResourceApi>().LoadObject);
            Setup();
        }

        GameStart.Begin(options, Services(GameStart.ServicesFor(options) with { RandomSeed = Seed }));
        return this;
    }

    /// <summary>Launches a game that has to give up with a failing exit code, and answers its one message box.</summary>
    public string FailToStart()
    {
        Alerts.Clear();
        Launch().Host.ThrowOnError = false;
        RunUntil(() => Device.Current.ExitCode is not null || GameManager.Instance is { Started: true });
        var exitCode = Device.Current.ExitCode;
        Quit();
        return exitCode == 1 ? Alerts.Single() : throw new InvalidOperationException("The start did not fail.");
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit()
    {
        World.Quit();
        AwaitQueuedFlushes();
        TearDown();
    }

    /// <summary>Ends the game without its last word, as a crash does. What earlier frames have saved is kept.</summary>
    public void Drop()
    {
        Serializer?.FlushSaved();
        AwaitQueuedFlushes();
        TearDown();
    }

    public void Restart(TimeSpan away = default, bool dropped = false)
    {
        if (dropped)
            Drop();
        else
            Quit();
        now += away;
        Start();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Run(float seconds) => Host.Run(seconds);

    public void RunUntil(
        Func<bool> condition,
        float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        try
        {
            Host.RunUntil(condition, seconds, what);
        }
        catch (TimeoutException timeout) when (GameManager.Player is not null)
        {
            throw new TimeoutException($"{timeout.Message}. {Situation}");
        }
    }

    /// <summary>Steps until the task has ended, well or badly. It may be waiting for the network, in real time.</summary>
    public void Await(Task task)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (; !task.IsCompleted; Step())
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The task did not end.");
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Moves the wall clock on within one frame, for energy and cooldowns. Game time does not follow.</summary>
    public void Skip(TimeSpan time)
    {
        Pass(time);
        Step();
    }

    public void Screenshot(string pngFile) => Display.SaveScreenshot(pngFile);

    public void Dispose()
    {
        if (host is not null)
            Drop();
        folder.Dispose();
    }

    // The game only warns of these, or keeps them from its error handler, but no play-through should meet one.
    private void Escalate(LogEntry entry)
    {
        var unknownAnimation = entry.Kind == LogKind.Warning && UnknownAnimation().IsMatch(entry.Message);
        var loggedError = !ExpectsLoggedErrors && entry.Kind == LogKind.Info && LoggedError().IsMatch(entry.Message);
        if (unknownAnimation || loggedError)
            EngineLog.Error(entry.Message);
    }

    [GeneratedRegex(@"^Planimator\. state .* not found|^State not found: |^A clip animates ")]
    private static partial Regex UnknownAnimation();

    [GeneratedRegex(@"\A.{0,40}\bERROR\b(?!.*Unhandled)")]
    private static partial Regex LoggedError();

    [GeneratedRegex(@"\A\S+ WARN ")]
    private static partial Regex LoggedWarning();

    private void StandInForTheMachine(Options options)
    {
        Launcher.DescribeDevice(options);
        Device.Current.IsOnline = () => true;
        Device.Current.Alert = Alerts.Add;
        Device.Current.Open = target =>
        {
            Opened.Add(target);
            return true;
        };

        var clock = Context.Get<WallClock>();
        clock.Set(now);
        // Each frame lets time pass, as opposed to a player setting the machine's clock.
        Host.Stepping += seconds => Pass(TimeSpan.FromSeconds(seconds));
    }

    private static OrvikJsonSerializer? Serializer => GameManager.Instance?.EngineOrvik?.serializer;

    // No flush of this process may reach the save folder once the next one has started to read it.
    private static void AwaitQueuedFlushes() => Serializer?.QueuedFlushes.WaitAsync(Patience).GetAwaiter().GetResult();

    private void Pass(TimeSpan time)
    {
        now += time;
        Context.Get<WallClock>().Advance(time);
    }

    private void SwitchTutorialOff()
    {
        var file = Path.Combine(Directory.CreateDirectory(SaveDir).FullName, $"{nameof(Tutor)}.json");
        if (!File.Exists(file))
            File.WriteAllText(file, """{ "disabled": true }""");
    }

    private void TearDown()
    {
        EngineLog.Received -= Escalate;
        display?.Dispose();
        Host.Dispose();
        ProcessState.Reset();
        (host, display) = (null, null);
    }
}
