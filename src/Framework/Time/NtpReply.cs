using System.Buffers.Binary;
using System.Text;

namespace Velmora.Framework;

/// <summary>
/// Reads an SNTP server's reply, after the checks that a client makes before it believes one. A reply that fails them
/// is refused with an <see cref="InvalidDataException"/> whose message names the server and says why, in one line.
/// </summary>
internal static class NtpReply
{
    public const int Size = 48;
    public const int TransmitOffset = 40;

    private const int ReferenceIdOffset = 12;
    private const int OriginateOffset = 24;
    private const int ServerMode = 4;
    private const int NotSynchronised = 3;
    private const int HighestStratum = 15;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Where the seconds start again, when 2^32 of them have passed since <see cref="Epoch"/>.</summary>
    private static readonly DateTime NextEra = Epoch.AddSeconds(1L << 32);

    /// <summary>The seconds of every time from 1968 to the next era have their top bit set.</summary>
    private const uint Since1968 = 0x8000_0000;

    /// <summary>
    /// The server's transmit time as an instant (UTC), from a reply to the request whose transmit timestamp was
    /// <paramref name="sent"/>. Whatever time a well-formed reply names is believed: there is nothing to check it against.
    /// </summary>
    public static DateTime Read(string server, ReadOnlySpan<byte> reply, ulong sent)
    {
        if (reply.Length < Size)
            throw Refused($"{server} sent only {reply.Length} bytes");
        // A late answer to an earlier request, or a datagram forged by someone who could not see the request.
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[OriginateOffset..]) != sent)
            throw Refused($"{server} answered another request");

        var mode = reply[0] & 0b111;
        var leap = reply[0] >> 6;
        var stratum = reply[1];
        if (mode != ServerMode)
            throw Refused($"{server} did not answer as a server (mode {mode})");
        // Before the leap indicator: a kiss-of-death also says that it is not synchronised, and its code says more.
        if (stratum == 0)
            throw Refused($"{server} refuses to answer: {KissCode(reply.Slice(ReferenceIdOffset, 4))}");
        if (leap == NotSynchronised)
            throw Refused($"{server} is not synchronised");
        if (stratum > HighestStratum)
            throw Refused($"{server} is not synchronised (stratum {stratum})");

        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitOffset..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitOffset + 4)..]);
        if (seconds == 0 && fraction == 0)
            throw Refused($"{server} answered with no time");

        // A time with the top bit clear is after 2036, when the seconds have started again, not before 1968.
        var era = (seconds & Since1968) != 0 ? Epoch : NextEra;
        return era.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }

    /// <summary>
    /// The four letters of a kiss-of-death, with '?' for each byte that is not printable ASCII, so that a server cannot
    /// write lines of its own into the log.
    /// </summary>
    private static string KissCode(ReadOnlySpan<byte> referenceId)
    {
        var code = new StringBuilder(referenceId.Length);
        foreach (var letter in referenceId.TrimEnd((byte)0))
            code.Append(letter is >= 0x20 and < 0x7F ? (char)letter : '?');
        return code.Length > 0 ? code.ToString() : "no code given";
    }

    private static InvalidDataException Refused(string why) => new(why);
}
