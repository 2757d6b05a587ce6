namespace Velmora.Presentation;

/// <summary>A one-shot sound at a set time of an animation.</summary>
[ClonedDeeply]
public sealed class AnimSound
{
    public float Volume = 1;

    /// <summary>Seconds from the start of the fade, state or run.</summary>
    public float Time;
    public SoundClip? Audio;
    public SoundSource? Source;
}
