using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Presentation;

/// <summary>
/// Reads as a header, the input gzipped and in base64, and a footer. It is made piece by piece as it is read, so the
/// input is never in memory whole. Only its own encoder writes to it.
/// </summary>
public sealed class ZipRemoteStream : Stream
{
    /// <summary>Nothing, gzipped and in base64. A compressor that was given no input does not write even its frame.</summary>
    private static ReadOnlySpan<byte> EmptyArchive => "H4sIAAAAAAAA/wMAAAAAAAAAAAA="u8;

    private readonly Stream input;
    private readonly string footer;
    private readonly CryptoStream base64;
    private readonly GZipStream gzip;
    private readonly byte[] inputBuffer;
    private readonly ArrayBufferWriter<byte> output;
    private int outputTaken;
    private bool inputActive = true;
    private bool anyEncoded;

    /// <param name="input">Stays the caller's to close.</param>
    public ZipRemoteStream(Stream input, string header, string footer, int bufferSize)
    {
        (this.input, this.footer) = (input, footer);
        (inputBuffer, output) = (new byte[bufferSize], new(bufferSize));
        base64 = new(this, new ToBase64Transform(), CryptoStreamMode.Write, leaveOpen: true);
        gzip = new(base64, CompressionMode.Compress, leaveOpen: true);
        Encoding.ASCII.GetBytes(header, output);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException("NotSupported");
    public override long Position { get; set; }

    /// <summary>Fills the buffer completely, unless the body ends.</summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        var target = buffer.AsSpan(offset, count);
        var filled = TakeOutput(target);
        while (filled < count && inputActive)
        {
            EncodeMore();
            filled += TakeOutput(target[filled..]);
        }
        return filled;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        output.Write(buffer.AsSpan(offset, count));
        anyEncoded |= count > 0;
    }

    public override long Seek(long offset, SeekOrigin origin) => 0;

    public override void SetLength(long value) { }

    public override void Flush() { }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            CloseEncoders();
        base.Dispose(disposing);
    }

    private int TakeOutput(Span<byte> target)
    {
        var count = Math.Min(target.Length, output.WrittenCount - outputTaken);
        output.WrittenSpan.Slice(outputTaken, count).CopyTo(target);
        outputTaken += count;
        if (outputTaken == output.WrittenCount)
        {
            output.ResetWrittenCount();
            outputTaken = 0;
        }
        return count;
    }

    private void EncodeMore()
    {
        var count = input.Read(inputBuffer);
        if (count > 0)
        {
            gzip.Write(inputBuffer, 0, count);
            return;
        }

        inputActive = false;
        CloseEncoders();
        if (!anyEncoded)
            output.Write(EmptyArchive);
        Encoding.ASCII.GetBytes(footer, output);
    }

    // Closing is what pushes out the gzip trailer, and then the last base64 block with its padding.
    private void CloseEncoders()
    {
        gzip.Dispose();
        base64.Dispose();
    }
}
