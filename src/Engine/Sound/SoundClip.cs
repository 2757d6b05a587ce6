using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>A mono sound in memory.</summary>
public sealed class SoundClip(string name, short[] samples, int sampleRate)
{
    private static readonly ConcurrentDictionary<string, SoundClip?> Packaged = new();

    public string Name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    /// <summary>In seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The packaged clip at a resource path, the same object each time; null when it is missing or damaged.</summary>
    public static SoundClip? Load(string path) =>
        Packaged.GetOrAdd(
            path,
            static path =>
                Resources.FindFile(path, ".wav") is { } file
                    ? FromWave(Path.GetFileName(path), File.ReadAllBytes(file))
                    : null
        );

    /// <summary>Reads the one kind of wave file that is packaged, 16-bit mono with the plain 44-byte header.</summary>
    public static SoundClip? FromWave(string name, ReadOnlySpan<byte> file)
    {
        const int HeaderSize = 44;
        if (file.Length <= HeaderSize || !file.StartsWith("RIFF"u8) || !file[36..].StartsWith("data"u8))
            return null;

        var channels = BinaryPrimitives.ReadInt16LittleEndian(file[22..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(file[34..]);
        return (channels, bits, sampleRate) is (1, 16, > 0)
            ? new(name, MemoryMarshal.Cast<byte, short>(file[HeaderSize..]).ToArray(), sampleRate)
            : null;
    }
}
