using System.Net.Sockets;

namespace Velmora.Framework;

/// <summary>
/// The wall clock corrected by a time server, so that winding the machine's clock gains the player nothing: between two
/// answers it runs on by the time that passes, not by the machine's clock. While it is not synchronised it stands
/// still and notifies nobody, and until its first reading it has no time at all. Like the system clock, it reads
/// instants (UTC).
/// </summary>
public class NetTime : Time
{
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How far the machine's clock may stray from the time that passed between two updates before it counts as set. A
    /// long frame moves both alike, so only a clock that was set strays.
    /// </summary>
    public static readonly TimeSpan SettingTolerance = TimeSpan.FromSeconds(1);

    private readonly SystemApi systemApi = Context.Get<SystemApi>();
    private readonly WallClock wallClock = Context.Get<WallClock>();
    private readonly FailureRun silence;
    private Task<ServerReading>? attempt;

    /// <summary>The running attempt began before the machine's clock was set, or before the machine slept.</summary>
    private bool attemptIsStale;

    /// <summary>The last answer that was believed, from which the clock runs on by the time that passes.</summary>
    private ServerReading? believed;

    private TimeSpan failedAt;
    private (DateTime Wall, TimeSpan Passed)? lastLook;
    private bool offline;

    public NetTime() =>
        silence = new(Log, "Energy waits for the time server", "The time server answers")
        {
            AgainOnlyAfterSuccess = true,
        };

    public override BoolHolder Sync { get; } = new();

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

    private bool IsPausing => SyncError != null && wallClock.Elapsed - failedAt < RetryPause;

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
        Value = Reading() + Offset;
        Notify();
    }

    /// <summary>
    /// With a server, its last answer and the time passed since on a clock that nobody winds: the machine's clock has
    /// no part in it, so that no moment of a setting reaches what waits on this clock. Without one, the machine's.
    /// </summary>
    private DateTime Reading() =>
        believed is { } answer ? answer.Instant + (wallClock.Elapsed - answer.ArrivedAt) : wallClock.UtcNow;

    private void TrustLocalClock()
    {
        if (Sync.Get() || SyncSkip)
            return;
        SyncCount++;
        Sync.SetTrue();
    }

    private void FollowServer(string server)
    {
        NoticeClockSetting();
        if (!IsOnline())
            Sync.SetFalse();
        else if (attempt is { IsCompleted: true } finished)
            Apply(finished);
        else if (attempt == null && !Sync.Get() && !SyncSkip && !IsPausing)
            StartAttempt(server);
    }

    /// <summary>
    /// A machine that slept has a clock that jumps ahead of the time that this process saw pass, and a desktop does not
    /// pause the game for that; a clock that was set looks the same. Either way the server is asked again, as at a
    /// resume, and the clock stands until it answers.
    /// </summary>
    private void NoticeClockSetting()
    {
        var look = (Wall: wallClock.UtcNow, Passed: wallClock.Elapsed);
        var last = lastLook;
        lastLook = look;
        if (last is not { } before)
            return;

        var stray = look.Wall - before.Wall - (look.Passed - before.Passed);
        if (stray.Duration() <= SettingTolerance)
            return;
        var way = stray > TimeSpan.Zero ? "forward" : "back";
        Log.Info(
            $"The machine's clock jumped {way} by {stray.Duration():c}, as when it is set or wakes from sleep: "
                + "the time server is asked again"
        );
        attemptIsStale = attempt != null;
        Sync.SetFalse();
    }

    private bool IsOnline()
    {
        var online = systemApi.IsNetworkConnected();
        if (online == offline)
        {
            offline = !online;
            if (offline)
                Log.Warn("The network is down: energy waits until it is back");
            else
                Log.Info("The network is back");
        }
        return online;
    }

    private void StartAttempt(string server)
    {
        SyncError = null;
        SyncCount++;
        attempt = Task.Run(async () =>
        {
            var instant = await NtpClient.GetNetworkTime(server);
            return new ServerReading(instant, wallClock.Elapsed, instant - wallClock.UtcNow);
        });
    }

    /// <summary>
    /// What a time server or the network can do to an attempt: the world's doing, told in a line. Anything else is a
    /// fault of the game, and its stack is logged.
    /// </summary>
    private static bool IsExpected(Exception error) =>
        error is SocketException or TimeoutException or InvalidDataException or FormatException;

    /// <summary>What the client says of a server names it; what the network says does not.</summary>
    private string Reason(Exception error) =>
        error is SocketException ? $"{wallClock.TimeServer} cannot be reached ({error.Message})" : error.Message;

    private void Apply(Task<ServerReading> finished)
    {
        attempt = null;
        if (attemptIsStale)
        {
            // Its answer may have come in before a sleep that the time passed since does not count; ask again.
            attemptIsStale = false;
            _ = finished.Exception;
            return;
        }

        try
        {
            believed = finished.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            SyncError = error;
            failedAt = wallClock.Elapsed;
            if (IsExpected(error))
                silence.Failed(Reason(error));
            else
                silence.Failed(error);
            return;
        }
        DeltaNetLocal = believed.NetMinusLocal;
        silence.Succeeded();
        Sync.SetTrue();
    }

    /// <param name="Instant">What the server said the time was.</param>
    /// <param name="ArrivedAt">When its answer came, on <see cref="WallClock.Elapsed"/>.</param>
    /// <param name="NetMinusLocal">How far the machine's clock was behind it then, for whoever looks.</param>
    private sealed record ServerReading(DateTime Instant, TimeSpan ArrivedAt, TimeSpan NetMinusLocal);
}
