namespace Velmora.Presentation;

// Holding a state at one moment, without playing it. A pending completion is kept.
public sealed partial class Planimator
{
    private int animIndex;

    public void SampleSec(string stateName, float timeSec)
    {
        if (FindStateOrWarn(stateName) is >= 0 and var index)
            Hold(index, timeSec);
    }

    /// <summary>Poses the first state.</summary>
    public void SampleSec(float timeSec)
    {
        if (States.Count > 0)
            Hold(0, timeSec);
    }

    public void Sample01(string stateName, float time01) => Hold01(FindStateOrWarn(stateName), time01);

    /// <summary>Poses the first state.</summary>
    public void Sample01(float time01) => Hold01(0, time01);

    /// <summary>Chooses the state that scrolling scrubs through.</summary>
    public void SetAnimation(string stateName)
    {
        if (GetStateIndex(stateName) is >= 0 and var index)
            animIndex = index;
    }

    public void PlayByScroll(float time01)
    {
        if (animIndex >= States.Count)
            EngineLog.Warn($"{Name} has no animation state");
        Hold01(animIndex, time01);
    }

    public void PlayByScrollbar(ScrollBar scrollbar) => Hold01(animIndex, scrollbar.Value);

    private int FindStateOrWarn(string stateName)
    {
        var index = GetStateIndex(stateName);
        if (index < 0)
            EngineLog.Warn("State not found: " + stateName);
        return index;
    }

    private void Hold01(int index, float time01)
    {
        if (States.GetSafe(index) is { } state)
            Hold(index, state.FromTime01(time01));
    }

    private void Hold(int index, float timeSec)
    {
        if (now.Mixer == null)
        {
            DeferHold(index, timeSec);
            return;
        }
        (now.State, now.Action) = (index, AnimAction.Idle);
        now.Mixer.Solo(index);
        Pose(timeSec);
    }

    // Apart from Hold, so that scrubbing every frame does not allocate the closure.
    private void DeferHold(int index, float timeSec) => RunOnInit += () => Hold(index, timeSec);
}
