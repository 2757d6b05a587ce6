namespace Velmora.Framework;

/// <summary>A connection's stream that lets the response's head go out just before its first body bytes.</summary>
public sealed class HttpResponseStream(Stream target) : FilterStream(target)
{
    public Action? BeforeWriteAction;

    public override void Write(byte[] buffer, int offset, int count)
    {
        BeforeWriteAction?.Invoke();
        base.Write(buffer, offset, count);
    }
}
