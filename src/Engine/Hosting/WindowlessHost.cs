namespace Velmora.Engine;

/// <summary>
/// Runs the engine without a window, on a stepped clock and as fast as it can, with a pointer and keys that the
/// caller moves. Positions are play-area pixels from the bottom-left corner.
/// </summary>
public class WindowlessHost : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly TextWriter outerOutput = EngineLog.Output;
    private readonly List<LogEntry> log = [];

    public WindowlessHost(int width = 540, int height = 960)
    {
        World.Reset();
        Dice.Seed(1);
        PlayArea.Resize(width, height);
        MainThread.RunsBackgroundWorkInline = true;
        EngineLog.Output = TextWriter.Null;
        EngineLog.Received += Record;
        Scene = World.AddScene("Host");
    }

    /// <summary>Raised before each frame with its length, for clocks that must keep step.</summary>
    public event Action<float>? Stepping;

    public Scene Scene { get; }

    /// <summary>Draws each frame; nothing is drawn without it.</summary>
    public Action? Draw { get; set; }

    /// <summary>While set, a step throws as soon as an error or exception has been logged.</summary>
    public bool ThrowOnError { get; set; } = true;

    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    public LogEntry? FirstError { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(FrameSeconds);
    }

    public void StepBy(float seconds)
    {
        Stepping?.Invoke(seconds);
        World.Step(seconds, Draw);
        if (ThrowOnError && FirstError is { } error)
            throw new InvalidOperationException($"An error was logged: {error.Message}\n{error.StackTrace}");
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    /// <summary>Steps until the condition holds, and throws when that takes more game time than it may.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameSeconds > seconds)
                throw new TimeoutException($"Not within {seconds} s: {what}");
            Step();
        }
    }

    public void Press(Vector2 position) => Send(() => Input.Feed.Press(position));

    public void MoveTo(Vector2 position) => Send(() => Input.Feed.Move(position));

    public void Release(Vector2 position) => Send(() => Input.Feed.Release(position));

    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vectors.Lerp(from, to, i / (float)frames));
        Release(to);
    }

    /// <summary>Positive notches scroll up.</summary>
    public void TurnWheel(Vector2 position, float notches)
    {
        Input.Feed.Move(position);
        Send(() => Input.Feed.TurnWheel(new(0, notches)));
    }

    public void TapKey(Key key)
    {
        Send(() => Input.Feed.PressKey(key));
        Send(() => Input.Feed.ReleaseKey(key));
    }

    public void Type(string text) => Send(() => Input.Feed.Type(text));

    public virtual void Dispose()
    {
        World.Reset();
        EngineLog.Received -= Record;
        EngineLog.Output = outerOutput;
        MainThread.RunsBackgroundWorkInline = false;
        SynchronizationContext.SetSynchronizationContext(outerContext);
        GC.SuppressFinalize(this);
    }

    private void Send(Action input)
    {
        input();
        Step();
    }

    private void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
            if (entry.Kind >= LogKind.Error)
                FirstError ??= entry;
        }
    }
}
