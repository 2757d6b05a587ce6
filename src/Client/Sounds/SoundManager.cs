namespace Velmora.Client;

/// <summary>Owns the audio players: one for each clip that is played once, and three that all effects share.</summary>
public sealed class SoundManager
{
    private readonly SceneObject audioPlayersHolder = World.KeptScene.Add("AudioPlayers");
    private readonly Dictionary<SoundClip, SoundSource> oncePlayersForClips = [];
    private readonly Dictionary<SoundData, SoundEffect> effects = [];
    private readonly EffectPlayers effectPlayers;

    // Not the scene's dice: a seeded run must lay its pieces out alike with the sound on and off.
    private readonly Rnd rnd = new();
    private bool soundsEnabled = true;

    public SoundManager(Mechanics mechanics)
    {
        audioPlayersHolder.SiblingIndex = 0;
        effectPlayers = new(AddPlayer("LoopStartPlayer"), AddPlayer("LoopPlayer"), AddPlayer("LoopEndPlayer"));
        effectPlayers.Loop.Loop = true;
        mechanics.Events.AddListener(new MechanicsSoundManager(this, mechanics).OnMechanicsEvent);
    }

    /// <summary>A clip that could not be loaded is only a warning: silence is no reason to stop saving.</summary>
    public void Play(SoundClip? clip, Vector3 position, float volume = 1)
    {
        if (!soundsEnabled)
            return;
        if (clip is null)
        {
            EngineLog.Warn("A sound was not played, because its clip is missing");
            return;
        }

        if (!oncePlayersForClips.TryGetValue(clip, out var player))
            oncePlayersForClips[clip] = player = AddPlayer(clip.Name + "AudioSource");
        audioPlayersHolder.Position = position;
        player.PlayOnce(clip, volume);
    }

    public void PlayRandom(IList<SoundClip?>? clips, Vector3 position, float volume = 1) =>
        Play(rnd.RandomElement(clips), position, volume);

    public bool IsPlaying(SoundClip? clip) =>
        clip is not null && oncePlayersForClips.GetValueOrDefault(clip) is { IsPlaying: true };

    public bool IsPlaying(IEnumerable<SoundClip?> clips) => clips.Any(IsPlaying);

    /// <summary>Starts the effect or keeps it going, at the pitch of the drag.</summary>
    public void Loop(SoundData soundData, Vector3 position, float dx, float dy)
    {
        if (!soundsEnabled)
            return;

        if (!effects.TryGetValue(soundData, out var effect))
            effects[soundData] = effect = new(soundData, effectPlayers, rnd);
        effect.Play(position, dx, dy);
    }

    public void StopLoop(SoundData soundData) => effects.GetValueOrDefault(soundData)?.Stop();

    /// <summary>Stops and forgets the effect of a record that will not be used again.</summary>
    public void Release(SoundData soundData)
    {
        StopLoop(soundData);
        effects.Remove(soundData);
    }

    public void EnableSounds() => (soundsEnabled, SoundMixer.Current.Paused) = (true, false);

    public void DisableSounds()
    {
        (soundsEnabled, SoundMixer.Current.Paused) = (false, true);
        foreach (var player in audioPlayersHolder.FindBelow<SoundSource>())
            player.Stop();

        // An effect that still believed it was looping would stay silent when the sound comes back.
        effects.Clear();
    }

    private SoundSource AddPlayer(string name) => audioPlayersHolder.AddChild(name).Add<SoundSource>();
}
