/*
 * Steps each routine once on Start, then offers the running ones a resume twice per World.Step,
 * after the tweens and after drawing.
 */
namespace Velmora.Engine;

/// <summary>Resumes the world's routines in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    public void Resume() => ForEach(routine => routine.Resume());

    public void ResumeAtEndOfFrame() => ForEach(routine => routine.ResumeAtEndOfFrame());

    private void ForEach(Action<Routine> resume)
    {
        routines.RemoveAll(routine => !routine.IsRunning);
        // The count is fixed first: a routine started during this pass was already stepped by
        // Start and waits for the next pass.
        for (int i = 0, count = routines.Count; i < count; i++)
            EngineLog.Guard(resume, routines[i]);
    }
}
