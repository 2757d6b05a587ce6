namespace Velmora.Framework;

/// <summary>
/// One line for a run of failures of the same step, however long, and one when it works again: on a full disk a step
/// can fail at every event or frame, and a line each time would only fill the log. Safe to use from any thread.
/// </summary>
public sealed class FailureRun(LogWrapper log, string warning, string recovery, bool isError = false)
{
    // Held while it logs too, so that a recovery on one thread is never told before the failure that it ends.
    private readonly Lock gate = new();
    private int failures;
    private bool hasSucceeded;

    /// <summary>
    /// Says "again" on a recovery only when the step has worked before, as for a server that may never have answered.
    /// Otherwise every recovery says it, as for a step that can be taken to have worked until it failed.
    /// </summary>
    public bool AgainOnlyAfterSuccess { get; init; }

    public void Failed(Exception? failure = null) => Fail(warning, failure);

    /// <summary>
    /// A failure that is expected of the world rather than a fault of the game, such as a server that does not answer:
    /// its reason goes on the one line, without a stack trace.
    /// </summary>
    public void Failed(string reason) => Fail($"{warning}: {reason}", null);

    public void Succeeded()
    {
        lock (gate)
        {
            var again = hasSucceeded || !AgainOnlyAfterSuccess ? " again" : "";
            if (failures > 0)
                log.Info($"{recovery}{again}, after {failures} {(failures == 1 ? "failure" : "failures")}");
            failures = 0;
            hasSucceeded = true;
        }
    }

    private void Fail(string line, Exception? failure)
    {
        lock (gate)
        {
            if (failures++ > 0)
                return;
            if (isError)
                log.Error(line, failure);
            else
                log.Warn(line, failure);
        }
    }
}
