namespace Velmora.Presentation;

/// <summary>Plays an animation's timed sounds, each once for a run.</summary>
public static class SoundUtils
{
    /// <summary>Begins a run: only the sounds before <paramref name="startTime"/> count as played.</summary>
    public static void CacheExpired(List<AnimSound> sounds, List<AnimSound> expiredCache, float? startTime = null)
    {
        expiredCache.Clear();
        foreach (var sound in sounds)
        {
            if (sound.Time < startTime)
                expiredCache.Add(sound);
        }
    }

    /// <summary>Plays what has become due.</summary>
    public static void Play(List<AnimSound> sounds, List<AnimSound> expiredCache, float time)
    {
        foreach (var sound in sounds)
        {
            if (sound.Time > time || sound.Audio == null || !expiredCache.AddIfMissing(sound))
                continue;
            LangHelper.Validate(sound.Source != null, "An animation's sound has no source");
            sound.Source.PlayOnce(sound.Audio, sound.Volume);
        }
    }
}
