namespace Velmora.Engine;

/// <summary>An animator with one clip for each trigger, named like it.</summary>
public sealed class TriggerAnimator : ClipPlayer
{
    public void SetTrigger(string name)
    {
        if (FindClip(name) is { } clip)
            Begin(clip, clip.Loops);
    }
}
