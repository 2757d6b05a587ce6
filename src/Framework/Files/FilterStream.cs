namespace Velmora.Framework;

/// <summary>Passes everything on to another stream; a subclass overrides what it wants to see.</summary>
public class FilterStream(Stream stream) : Stream
{
    protected readonly Stream target = stream;

    public override bool CanRead => target.CanRead;

    public override bool CanSeek => target.CanSeek;

    public override bool CanTimeout => target.CanTimeout;

    public override bool CanWrite => target.CanWrite;

    public override long Length => target.Length;

    public override long Position
    {
        get => target.Position;
        set => target.Position = value;
    }

    public override int ReadTimeout
    {
        get => target.ReadTimeout;
        set => target.ReadTimeout = value;
    }

    public override int WriteTimeout
    {
        get => target.WriteTimeout;
        set => target.WriteTimeout = value;
    }

    public override void Flush() => target.Flush();

    public override long Seek(long offset, SeekOrigin origin) => target.Seek(offset, origin);

    public override void SetLength(long value) => target.SetLength(value);

    public override int Read(byte[] buffer, int offset, int count) => target.Read(buffer, offset, count);

    public override void Write(byte[] buffer, int offset, int count) => target.Write(buffer, offset, count);
}
