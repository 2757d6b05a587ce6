/*
 * Advances an iterator by Step and remembers the wait it yields; Resume and ResumeAtEndOfFrame
 * step again once that wait is over. Stopping, reaching the end or throwing inside a step clears
 * IsRunning, and neither resumes it after that.
 */
namespace Velmora.Engine;

/// <summary>An iterator that runs a step at a time across frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private int waitingSinceFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Step()
    {
        try
        {
            if (steps.MoveNext())
                (wait, waitingSinceFrame) = (steps.Current, Frame.Count);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    internal void Resume()
    {
        if (!IsRunning || wait.AtEndOfFrame || waitingSinceFrame == Frame.Count)
            return;

        // No condition counts as met, so such a wait lasts only until a later frame.
        if (wait.Condition?.Invoke() != false)
            Step();
    }

    internal void ResumeAtEndOfFrame()
    {
        if (IsRunning && wait.AtEndOfFrame)
            Step();
    }
}
