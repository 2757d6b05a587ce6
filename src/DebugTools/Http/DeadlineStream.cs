using System.Diagnostics;
using System.Net.Sockets;

namespace Velmora.DebugTools;

/// <summary>
/// A connection with one time limit for all its reads and writes. A limit for each would let a client keep a worker
/// for ever, one byte at a time. Disposing it leaves the connection open.
/// </summary>
internal sealed class DeadlineStream(Socket connection, TimeSpan limit)
    : FilterStream(new NetworkStream(connection, ownsSocket: false))
{
    private const int Chunk = 64 * 1024;

    private readonly long started = Stopwatch.GetTimestamp();

    public override int Read(byte[] buffer, int offset, int count)
    {
        connection.ReceiveTimeout = MillisecondsLeft();
        return base.Read(buffer, offset, count);
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        for (var sent = 0; sent < count; sent += Chunk)
        {
            connection.SendTimeout = MillisecondsLeft();
            base.Write(buffer, offset + sent, Math.Min(Chunk, count - sent));
        }
    }

    private int MillisecondsLeft() =>
        (int)(limit - Stopwatch.GetElapsedTime(started)).TotalMilliseconds is > 0 and var left
            ? left
            : throw new TimeoutException("The client took too long");
}
