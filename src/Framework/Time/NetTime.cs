namespace Velmora.Framework;

/// <summary>
/// The wall clock corrected by a time server, so that winding the machine's clock gains the player nothing.
/// While it is not synchronised it stands still and notifies nobody, and until its first reading it has no time at
/// all. Like the system clock, it reads instants (UTC).
/// </summary>
public class NetTime : Time
{
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    private readonly SystemApi systemApi = Context.Get<SystemApi>();
    private readonly WallClock wallClock = Context.Get<WallClock>();
    private readonly FailureRun silence;
    private Task<TimeSpan>? attempt;
    private DateTime failedAt;

    public NetTime() =>
        silence = new(Log, "The time server does not answer: energy waits until it does", "The time server answers");

    public BoolHolder Sync { get; } = new();

    /// <summary>How many attempts were started.</summary>
    public int SyncCount { get; private set; }

    /// <summary>Why the last attempt failed.</summary>
    public Exception? SyncError { get; private set; }

    /// <summary>While set, no attempt is started.</summary>
    public bool SyncSkip { get; private set; }

    /// <summary>Network time minus local time, as last measured.</summary>
    public TimeSpan DeltaNetLocal { get; private set; }

    /// <summary>False until the first synchronised update: before it the clock reads the zero date.</summary>
    public override bool HasReading => Value != default;

    /// <summary>Ends once the running attempt, if any, has an outcome for the next update to apply.</summary>
    public Task Attempt => attempt ?? Task.CompletedTask;

    // The distance counts both ways, or a clock that was set back would stretch the pause.
    private bool IsPausing => SyncError != null && (wallClock.UtcNow - failedAt).Duration() < RetryPause;

    [HttpInvoke]
    public void ForceSync() => Sync.SetFalse();

    [HttpInvoke]
    public void SyncSkipSet() => SyncSkip = true;

    [HttpInvoke]
    public void SyncSkipReset() => SyncSkip = false;

    /// <summary>Reads at once, so that with this machine's clock the time is there before the first frame.</summary>
    protected override void OnBind()
    {
        base.OnBind();
        Update();
    }

    public override void Update()
    {
        if (string.IsNullOrEmpty(wallClock.TimeServer))
            TrustLocalClock();
        else
            FollowServer(wallClock.TimeServer);

        if (!Sync.Get())
            return;
        Delta = DeltaNetLocal;
        Value = wallClock.UtcNow + DeltaNetLocal + Offset;
        Notify();
    }

    private void TrustLocalClock()
    {
        if (Sync.Get() || SyncSkip)
            return;
        SyncCount++;
        Sync.SetTrue();
    }

    private void FollowServer(string server)
    {
        if (!systemApi.IsNetworkConnected())
            Sync.SetFalse();
        else if (attempt is { IsCompleted: true } finished)
            Apply(finished);
        else if (attempt == null && !Sync.Get() && !SyncSkip && !IsPausing)
            StartAttempt(server);
    }

    private void StartAttempt(string server)
    {
        SyncError = null;
        SyncCount++;
        attempt = Task.Run(async () => await NtpClient.GetNetworkTime(server) - wallClock.UtcNow);
    }

    private void Apply(Task<TimeSpan> finished)
    {
        attempt = null;
        try
        {
            DeltaNetLocal = finished.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            SyncError = error;
            failedAt = wallClock.UtcNow;
            silence.Failed(error);
            return;
        }
        silence.Succeeded();
        Sync.SetTrue();
    }
}
