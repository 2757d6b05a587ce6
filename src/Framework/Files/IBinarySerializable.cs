namespace Velmora.Framework;

/// <summary>An object with a binary form of its own.</summary>
public interface IBinarySerializable
{
    void Write(BinaryWriterEx w);

    void Read(BinaryReaderEx r);
}
