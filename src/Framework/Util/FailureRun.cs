namespace Velmora.Framework;

/// <summary>
/// One line for a run of failures of the same step, however long, and one when it works again: on a full disk a step
/// can fail at every event or frame, and a line each time would only fill the log. Safe to use from any thread.
/// </summary>
public sealed class FailureRun(LogWrapper log, string warning, string recovery, bool isError = false)
{
    private readonly Lock gate = new();
    private int failures;

    public void Failed(Exception? failure = null)
    {
        lock (gate)
        {
            if (failures++ > 0)
                return;
        }
        if (isError)
            log.Error(warning, failure);
        else
            log.Warn(warning, failure);
    }

    public void Succeeded()
    {
        int ended;
        lock (gate)
            (ended, failures) = (failures, 0);
        if (ended > 0)
            log.Info($"{recovery} again, after {ended} {(ended == 1 ? "failure" : "failures")}");
    }
}
