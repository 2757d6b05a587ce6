namespace Velmora.Client;

/// <summary>A sound effect of the mechanics: a start, a loop that follows the drag, and an end.</summary>
public sealed class SoundData
{
    /// <summary>Without it every activation only plays a start sound.</summary>
    public bool LoopingSound;

    /// <summary>Plays a start sound at every activation, also while the loop already runs.</summary>
    public bool LoopingAlwaysPlayStartSound;

    /// <summary>One is picked at random. A clip that is not packaged is null.</summary>
    public SoundClip?[] StartSound = [];
    public float StartSoundVolume;
    public float StartFadeInTimeSec;
    public float StartMinPitch = 1;
    public float StartMaxPitch = 1;

    public SoundClip? LoopSound;
    public float LoopSoundVolume;
    public float LoopFadeInTimeSec;
    public float LoopMinPitch;
    public float LoopMaxPitch;
    public float LoopMinDragSpeed;
    public float LoopMaxDragSpeed;

    /// <summary>0 sounds from the middle, 1 from where the brush is.</summary>
    public float Sound3D = 1;

    public SoundClip?[] EndSound = [];
    public float EndSoundVolume;

    /// <summary>A shorter loop ends without an end sound.</summary>
    public float EndSoundMinActivationTimeSec;
    public float EndSoundFadeOutTimeSec;
}
