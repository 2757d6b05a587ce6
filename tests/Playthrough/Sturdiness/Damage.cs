/*
 * Turns the sound bytes of a file into a damaged copy, one way for each Damage value, and leaves
 * the array it was given unchanged.
 */
namespace Velmora.Playthrough;

/// <summary>What a power cut, a failing disk or a careless editor leaves of a file.</summary>
public enum Damage
{
    Emptied,
    Halved,
    Noise,
    ZeroedLine,
    GarbledLetter,
    ClosedEarly,
}

/// <summary>Does the damage.</summary>
public static class DamageExtensions
{
    public static byte[] DoneTo(this Damage damage, byte[] whole)
    {
        var bytes = whole.ToArray();
        // Reaches from the second line to the end of the file, or over the whole file if it has no
        // newline.
        var secondLine = bytes.AsSpan(bytes.IndexOf((byte)'\n') + 1);
        switch (damage)
        {
            case Damage.Emptied:
                return [];
            case Damage.Halved:
                return bytes[..(bytes.Length / 2)];
            case Damage.Noise:
                new Rnd(bytes.Length).NextBytes(bytes);
                break;
            case Damage.ZeroedLine:
                // Clears up to the next newline, or one byte if there is none or the line is
                // empty, so at least one byte must follow the first newline.
                secondLine[..(secondLine.IndexOf((byte)'\n') is > 0 and var end ? end : 1)].Clear();
                break;
            case Damage.GarbledLetter:
                secondLine[Math.Max(secondLine.IndexOfAnyInRange((byte)'a', (byte)'z'), 0)] = 0xFF;
                break;
            case Damage.ClosedEarly:
                return [.. "{}"u8, .. secondLine];
        }
        return bytes;
    }
}
