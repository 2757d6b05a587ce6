using System.Runtime.InteropServices;

namespace Velmora.Bake;

/// <summary>Levels a recipe's sound with the others and writes it as a 16-bit mono wave file.</summary>
public static class Mastering
{
    /// <summary>The root mean square of a clip's loudest moment, at level 1.</summary>
    private const float Loudness = 0.15f;
    private const float HighestPeak = 0.8f;
    private const int Moment = Sound.SampleRate / 20;

    public static short[] Master(SoundRecipe recipe)
    {
        var sound = recipe.Make();
        var duration = sound.Duration;
        var samples = (recipe.Loops ? sound : sound.Shaped(t => Math.Clamp((duration - t) / 0.01f, 0, 1))).Samples;

        var loudest = samples.Chunk(Moment).Max(moment => MathF.Sqrt(moment.Sum(sample => sample * sample) / Moment));
        var gain = MathF.Min(Loudness * recipe.Level / loudest, HighestPeak / samples.Max(MathF.Abs));
        return [.. samples.Select(sample => (short)MathF.Round(sample * gain * short.MaxValue))];
    }

    public static byte[] ToWave(short[] samples)
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // size of the format block
        writer.Write((short)1); // plain samples
        writer.Write((short)1); // channels
        writer.Write(Sound.SampleRate);
        writer.Write(Sound.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}
