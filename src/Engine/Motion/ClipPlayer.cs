/*
 * Keeps the time of one clip and poses the object through a ClipMixer that is made at the first
 * pose and then kept. A subclass starts a clip with Begin, which poses it at time 0. Each OnUpdate
 * then advances the time, poses, and calls OnRoundEnded last, so that an override may begin
 * another clip there.
 */
namespace Velmora.Engine;

/// <summary>Plays one of its named clips at a time on its own object and children.</summary>
public abstract class ClipPlayer : Component
{
    [NotCloned]
    private ClipMixer? mixer;

    [NotCloned]
    private int current = -1;

    [NotCloned]
    private float time;

    [NotCloned]
    private bool looping;

    [NotCloned]
    private bool atEnd;

    public List<Clip> Clips { get; init; } = [];
    public Clip? CurrentClip => current < 0 ? null : Clips[current];

    protected bool IsIdle => current < 0 || atEnd;

    protected Clip? FindClip(string name)
    {
        var clip = Clips.Find(candidate => candidate.Name == name);
        if (clip is null)
            EngineLog.Warn($"State not found: {name} in {Object.Path}");
        return clip;
    }

    protected void Begin(Clip clip, bool loop)
    {
        (current, time, looping, atEnd) = (Clips.IndexOf(clip), 0, loop, false);
        Pose();
    }

    /// <summary>The clip has ended, or a looping one has come round.</summary>
    protected virtual void OnRoundEnded() { }

    protected internal override void OnUpdate()
    {
        if (IsIdle)
            return;

        var length = Clips[current].Length;
        time += Frame.Delta;
        var roundEnded = time >= length;
        // A looping clip of zero length ends like any other, because the remainder below needs a
        // length above 0. At 1.25 s, a looping clip of 1 s goes on from 0.25 s.
        atEnd = roundEnded && !(looping && length > 0);
        if (roundEnded && !atEnd)
            time %= length;

        Pose();
        if (roundEnded)
            OnRoundEnded();
    }

    private void Pose()
    {
        // The mixer binds the clips and reads the rest pose here, once, so Clips must be complete
        // before the first Begin.
        mixer ??= new(Object, Clips);
        mixer.Solo(current);
        mixer.SetTime(current, time);
        mixer.Apply();
    }
}
