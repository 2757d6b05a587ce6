/*
 * Resamples one clip into stereo frames for SoundMixer, which calls AddTo or Skip and then drops
 * the voice once HasEnded is true. The position, in clip samples, and the gain per side carry over
 * between calls.
 */
namespace Velmora.Engine;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip, float volume, bool loops, float offset)
{
    // A gain that jumps is heard as a click, so it glides: from full to nothing in 5 ms.
    private const float GainStep = 1 / (0.005f * SoundMixer.SampleRate);

    private double position = offset * clip.SampleRate;
    /// <summary>
    /// Null makes the first AddTo start at the target level; a start partway into the clip glides
    /// up from zero instead, since the wave may be far from zero there.
    /// </summary>
    private Vector2? gain = offset > 0 ? Vector2.Zero : null;
    private bool fadingOut;

    public SoundSource Source => source;
    public bool IsPlaying => !fadingOut && !HasEnded;
    public bool HasEnded => fadingOut && gain is null or { X: 0, Y: 0 } || position >= clip.Samples.Length && !loops;

    /// <summary>
    /// Clip samples per output frame: a 24000 Hz clip at pitch 1 gives 0.5. A negative pitch counts
    /// as 0, so the position never runs backwards.
    /// </summary>
    private double Step => MathF.Max(source.Pitch, 0) * clip.SampleRate / (double)SoundMixer.SampleRate;

    public void FadeOut() => fadingOut = true;

    /// <summary>Moves on as if it had been heard.</summary>
    public void Skip(float seconds)
    {
        position += Step * seconds * SoundMixer.SampleRate;
        gain = Vector2.Zero;
    }

    public void AddTo(Span<Vector2> output, float pan)
    {
        // Panning only lowers the far side: a pan of 0.7 gives (0.3, 1) before volume.
        var target = fadingOut
            ? Vector2.Zero
            : Vector2.Min(Vector2.One, new(1 - pan, 1 + pan)) * (volume * source.Volume);
        var level = gain ?? target;
        var (samples, step) = (clip.Samples, Step);
        foreach (ref var frame in output)
        {
            if (position >= samples.Length)
            {
                if (!loops)
                    break;
                // The remainder keeps the fraction of a sample, so a loop stays in step.
                position %= samples.Length;
            }

            var index = (int)position;
            var next =
                index + 1 < samples.Length ? samples[index + 1]
                : loops ? samples[0]
                : 0;
            level = new(
                Scalar.MoveTowards(level.X, target.X, GainStep),
                Scalar.MoveTowards(level.Y, target.Y, GainStep)
            );
            frame += level * (Scalar.LerpUnclamped(samples[index], next, (float)(position - index)) / short.MaxValue);
            position += step;
        }
        gain = level;
    }
}
