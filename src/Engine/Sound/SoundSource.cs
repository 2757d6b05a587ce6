namespace Velmora.Engine;

/// <summary>Plays one clip of its own, looping or not, and any number of one-shots over it.</summary>
public sealed class SoundSource : Component
{
    [NotCloned]
    private Voice? main;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Applies to everything this source is playing, as do the pitch and the blend.</summary>
    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>0 sounds from the middle; 1 from the side where the object is.</summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying => SoundMixer.Current.IsPlaying(this);

    /// <summary>Starts <see cref="Clip"/> afresh, this many seconds in.</summary>
    public void Play(float offset = 0)
    {
        main?.FadeOut();
        main = Clip is null ? null : SoundMixer.Current.Start(new(this, Clip, 1, Loop, offset));
    }

    /// <summary>Dropped while the mixer is paused, or all that had piled up would sound at once when it resumes.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (!SoundMixer.Current.Paused)
            SoundMixer.Current.Start(new(this, clip, volume, false, 0));
    }

    public void Stop() => SoundMixer.Current.Stop(this);

    protected override void OnDisable() => Stop();
}
