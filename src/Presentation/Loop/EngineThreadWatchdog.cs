namespace Velmora.Presentation;

/// <summary>Once started, ends a game whose main loop has stalled.</summary>
public sealed class EngineThreadWatchdog : GenericBean
{
    public int UpdateTimeoutMs = 5000;
    public int CheckIntervalMs = 1000;
    public volatile bool Quit;

    // Taken now, because the context is not for other threads.
    private readonly WallClock clock = Context.Get<WallClock>();

    /// <summary>A single thread cannot be aborted, so the process goes with it.</summary>
    public Action Abort { get; init; } = () => Environment.FailFast("The main loop has stalled.");

    public void Start() => new Thread(Watch) { Name = nameof(EngineThreadWatchdog), IsBackground = true }.Start();

    public void CheckEngineThread()
    {
        if (EngineHelper.UpdateCount == 0)
            return;

        var elapsed = (long)(clock.UtcNow - EngineHelper.UpdateTime).TotalMilliseconds;
        if (elapsed <= UpdateTimeoutMs || !EngineHelper.IsMainThreadAlive)
            return;

        Log.WarnFormat("{0} ms since last engine update, aborting thread", elapsed);
        Quit = true;
        Abort();
    }

    private void Watch()
    {
        while (!Quit)
        {
            Thread.Sleep(CheckIntervalMs);
            CheckEngineThread();
        }
    }
}
