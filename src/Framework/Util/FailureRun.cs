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

    public void Failed(Exception? failure = null)
    {
        lock (gate)
        {
            if (failures++ > 0)
                return;
            if (isError)
                log.Error(warning, failure);
            else
                log.Warn(warning, failure);
        }
    }

    public void Succeeded()
    {
        lock (gate)
        {
            if (failures > 0)
                log.Info($"{recovery} again, after {failures} {(failures == 1 ? "failure" : "failures")}");
            failures = 0;
        }
    }
}
