namespace Velmora.Presentation;

/// <summary>
/// One warning for a run of failures of the same step, however long, and a line when it works again: on a full disk
/// the step fails at every event, and a warning each time would only fill the log.
/// </summary>
internal sealed class FailureRun(LogWrapper log, string warning, string recovery)
{
    private int failures;

    public void Failed(Exception? failure = null)
    {
        if (failures++ == 0)
            log.Warn(warning, failure);
    }

    public void Succeeded()
    {
        if (failures > 0)
            log.Info($"{recovery} again, after {failures} {(failures == 1 ? "failure" : "failures")}");
        failures = 0;
    }
}
