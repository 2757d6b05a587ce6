using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Sums the playing sounds. A host with a sound device pulls the mix on the main thread, a little ahead of the
/// speaker; without one the sounds run their course in silence.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = 48_000;

    /// <summary>How far to the side, in world units, a source is as far left or right as it gets.</summary>
    private const float StageHalfWidth = 4;
    private const float WidestPan = 0.7f;

    private readonly List<Voice> voices = [];

    public static SoundMixer Current => World.Get<SoundMixer>();

    /// <summary>Holds every sound where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>Set by a host that calls <see cref="Mix"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Whose right is right; without one, the world's.</summary>
    public SceneObject? Listener { get; set; }

    private bool IsHeld => Paused || World.Paused;

    /// <summary>Fills the buffer with the next frames, left and right in turn.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (IsHeld)
            return;

        foreach (var voice in voices)
            voice.AddTo(MemoryMarshal.Cast<float, Vector2>(stereo), PanOf(voice.Source));
        voices.RemoveAll(voice => voice.HasEnded);

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal void Update()
    {
        if (HasDevice || IsHeld)
            return;

        foreach (var voice in voices)
            voice.Skip(Frame.UnscaledDelta);
        voices.RemoveAll(voice => voice.HasEnded);
    }

    internal Voice Start(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    internal bool IsPlaying(SoundSource source) => voices.Exists(voice => voice.Source == source && voice.IsPlaying);

    internal void Stop(SoundSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source)
                voice.FadeOut();

        // Nothing is heard during a pause, so there is nothing to fade when it ends.
        if (IsHeld)
            voices.RemoveAll(voice => voice.Source == source);
    }

    // Leaves ordinary levels alone, and rounds off the peaks when several sounds pile up.
    private static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private float PanOf(SoundSource source)
    {
        var side = (Listener?.ToLocalPoint(source.Object.Position) ?? source.Object.Position).X;
        return Math.Clamp(side / StageHalfWidth, -1, 1) * WidestPan * source.SpatialBlend;
    }
}
