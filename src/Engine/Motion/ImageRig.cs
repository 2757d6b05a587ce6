namespace Velmora.Engine;

/// <summary>A figure made of child images that clips move like bones, with one track of queued animations.</summary>
public sealed class ImageRig : ClipPlayer
{
    private readonly Queue<(Clip Clip, bool Loop)> queue = [];

    /// <summary>Loops from the start, unless something else has been set by then.</summary>
    public string? StartingAnimation { get; set; }

    /// <summary>Plays at once, and drops what was queued.</summary>
    public void Set(string name, bool loop = false)
    {
        queue.Clear();
        if (FindClip(name) is { } clip)
            Begin(clip, loop);
    }

    /// <summary>Plays after what is set and queued; a looping animation gives way at the end of its round.</summary>
    public void Queue(string name, bool loop = false)
    {
        if (IsIdle)
            Set(name, loop);
        else if (FindClip(name) is { } clip)
            queue.Enqueue((clip, loop));
    }

    protected override void OnStart()
    {
        if (StartingAnimation is not null && CurrentClip is null)
            Set(StartingAnimation, loop: true);
    }

    protected override void OnRoundEnded()
    {
        if (queue.TryDequeue(out var next))
            Begin(next.Clip, next.Loop);
    }
}
