namespace Velmora.Framework;

/// <summary>Reads little-endian integers and length-prefixed UTF-8 strings.</summary>
public class BinaryReaderEx(Stream stream) : BinaryReader(stream)
{
    public int ReadInt() => ReadInt32();
}
