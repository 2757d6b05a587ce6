using System.Text;

namespace Velmora.Framework;

/// <summary>Reads and writes whole streams. Text is UTF-8 without a byte-order mark unless told otherwise.</summary>
public static class StreamExtensions
{
    public static byte[] ReadBytes(this Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public static string ReadString(
        this Stream stream,
        Encoding? encoding = null,
        bool detectEncoding = true,
        int bufferSize = 4096,
        bool leaveOpen = false
    )
    {
        using var reader = new StreamReader(stream, CheckEncoding(encoding), detectEncoding, bufferSize, leaveOpen);
        return reader.ReadToEnd();
    }

    public static void WriteString(this Stream stream, string str, Encoding? encoding = null) =>
        stream.WriteBytes(CheckEncoding(encoding).GetBytes(str));

    public static void WriteBytes(this Stream stream, byte[]? bytes)
    {
        if (bytes is { Length: > 0 })
            stream.Write(bytes, 0, bytes.Length);
    }

    public static Encoding CheckEncoding(Encoding? encoding) => encoding ?? StringHelper.UTF8;
}
