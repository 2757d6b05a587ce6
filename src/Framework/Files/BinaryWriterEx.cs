namespace Velmora.Framework;

/// <summary>Writes what <see cref="BinaryReaderEx"/> reads.</summary>
public class BinaryWriterEx(Stream stream) : BinaryWriter(stream)
{
    public void WriteInt(int v) => Write(v);

    public void WriteString(string v) => Write(v);

    /// <summary>Lets the object write itself. The stream stays open.</summary>
    public static void Write(IBinarySerializable sd, Stream stream)
    {
        var writer = new BinaryWriterEx(stream);
        sd.Write(writer);
        writer.Flush();
    }

    public static void Write(IBinarySerializable sd, string filePath)
    {
        using var file = File.Create(filePath);
        Write(sd, file);
    }
}
