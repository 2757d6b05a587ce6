namespace Velmora.Bake;

/// <summary>The oscillators, noises and struck things that the sound recipes are played on.</summary>
public static class Instruments
{
    /// <summary>The frequency of the note so many semitones above the C an octave over middle C.</summary>
    public static float Note(int semitones) => 523.25f * MathF.Pow(2, semitones / 12f);

    /// <summary>Passes through the values evenly as a share goes from 0 to 1.</summary>
    public static Func<float, float> Glide(params float[] values) =>
        share =>
        {
            var position = share * (values.Length - 1);
            var step = Math.Min((int)position, values.Length - 2);
            return float.Lerp(values[step], values[step + 1], position - step);
        };

    /// <summary>A sine, or with more harmonics the buzz of a throat.</summary>
    public static Sound Tone(float seconds, Func<float, float> hertzAt, int harmonics = 1)
    {
        var phase = 0.0;
        return Sound.Of(
            seconds,
            t =>
            {
                phase += Math.Tau * hertzAt(t / seconds) / Sound.SampleRate;
                var sample = 0.0;
                for (var n = 1; n <= harmonics; n++)
                    sample += Math.Sin(n * phase) / n;
                return (float)sample;
            }
        );
    }

    public static Sound Noise(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Sound.Of(seconds, _ => 2 * random.NextSingle() - 1);
    }

    /// <summary>A struck body, whose higher modes are weaker and die sooner. Their ratios are what tells wood from china.</summary>
    public static Sound Strike(float hertz, float seconds, params float[] modes) =>
        Sound.Sum(
            modes.Select(
                (ratio, i) => Tone(seconds / (1 + 0.6f * i), _ => hertz * ratio).Struck() * (1f / (1 + 1.5f * i))
            )
        );

    public static Sound Marimba(int note, float seconds = 0.35f) => Strike(Note(note), seconds, 1, 3.93f);

    public static Sound Chime(int note, float seconds = 0.7f) => Strike(Note(note), seconds, 1, 2, 3.01f, 4.2f);

    public static Sound Arpeggio(Func<int, Sound> play, float gap, params int[] notes) =>
        Sound.Sum(notes.Select((note, i) => play(note).After(i * gap)));

    public static Sound Tick(float hertz, float seconds = 0.03f) => Noise(seconds).Band(hertz, 1.5f).Struck(0.0005f);

    public static Sound Thump(float hertz, float seconds = 0.14f) =>
        Tone(seconds, Glide(hertz * 1.7f, hertz, hertz * 0.8f)).Struck();

    public static Sound Bubble(float hertz, float seconds = 0.09f) =>
        Tone(seconds, Glide(hertz, hertz * 2.4f)).Struck(0.004f);

    public static Sound Whoosh(float seconds, params float[] hertz) =>
        Noise(seconds).Band(Glide(hertz), 2).Swelling(0.45f);

    /// <summary>Many small sounds at random moments; each is made from a random number from 0 to 1.</summary>
    public static Sound Scatter(int count, float seconds, int seed, Func<float, Sound> make)
    {
        var random = new Random(seed);
        return Sound.Sum(
            Enumerable
                .Range(0, count)
                .Select(_ =>
                    (make(random.NextSingle()) * (0.3f + 0.7f * random.NextSingle())).After(
                        random.NextSingle() * seconds
                    )
                )
        );
    }
}
