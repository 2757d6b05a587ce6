namespace Velmora.Bake;

/// <summary>A sound in the making: samples, and the few things that recipes do to them. Times are seconds.</summary>
public sealed class Sound(float[] samples)
{
    public const int SampleRate = 44_100;

    public float[] Samples { get; } = samples;
    public float Duration => Samples.Length / (float)SampleRate;

    public static Sound Of(float seconds, Func<float, float> sampleAt) =>
        new([.. Enumerable.Range(0, (int)(seconds * SampleRate)).Select(i => sampleAt(i / (float)SampleRate))]);

    public static Sound operator +(Sound a, Sound b) =>
        new([.. Enumerable.Range(0, Math.Max(a.Samples.Length, b.Samples.Length)).Select(i => a.At(i) + b.At(i))]);

    public static Sound operator *(Sound sound, float gain) => sound.Shaped(_ => gain);

    public static Sound Sum(IEnumerable<Sound> sounds) => sounds.Aggregate((a, b) => a + b);

    public Sound After(float seconds) => new([.. new float[(int)(seconds * SampleRate)], .. Samples]);

    public Sound Shaped(Func<float, float> gainAt) =>
        new([.. Samples.Select((sample, i) => sample * gainAt(i / (float)SampleRate))]);

    /// <summary>Rises within the attack, then dies away to nothing by the end.</summary>
    public Sound Struck(float attack = 0.002f) =>
        Shaped(t => MathF.Min(t / attack, 1) * MathF.Exp(-6 * t / Duration) * (1 - t / Duration));

    /// <summary>Rises and falls smoothly, loudest at this share of its length.</summary>
    public Sound Swelling(float peak = 0.3f) =>
        Shaped(t =>
        {
            var share = t / Duration;
            return MathF.Pow(MathF.Sin(MathF.PI / 2 * MathF.Min(share / peak, (1 - share) / (1 - peak))), 2);
        });

    public Sound Band(float hertz, float sharpness = 1) => Band(_ => hertz, sharpness);

    /// <summary>Keeps what lies around a frequency, which may glide over the sound's length (0 to 1).</summary>
    public Sound Band(Func<float, float> hertzAt, float sharpness = 1)
    {
        // A state-variable filter in its trapezoidal form, which stays stable however fast the frequency moves.
        var (band, low, output) = (0f, 0f, new float[Samples.Length]);
        for (var i = 0; i < output.Length; i++)
        {
            var g = MathF.Tan(MathF.PI * hertzAt(i / (float)output.Length) / SampleRate);
            var passed = (band + g * (Samples[i] - low)) / (1 + g * (g + 1 / sharpness));
            (band, low) = (2 * passed - band, low + 2 * g * passed);
            output[i] = passed / sharpness;
        }
        return new(output);
    }

    /// <summary>Adds a few faint, dull reflections: a small wooden room.</summary>
    public Sound InRoom(float wetness = 0.16f) =>
        this
        + Sum(
                new[] { 0.023f, 0.041f, 0.067f, 0.097f, 0.139f }.Select(delay =>
                    After(delay) * (wetness * (1 - 6 * delay))
                )
            )
            .Band(1200, 0.5f);

    /// <summary>Blends the end into the start, so that the sound repeats without a seam.</summary>
    public Sound Looped(float overlap = 0.2f)
    {
        var blended = (int)(overlap * SampleRate);
        var loop = Samples[..^blended];
        for (var i = 0; i < blended; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / blended);
            loop[i] = loop[i] * rising + Samples[loop.Length + i] * falling;
        }
        return new(loop);
    }

    private float At(int index) => index < Samples.Length ? Samples[index] : 0;
}
