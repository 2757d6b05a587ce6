namespace Velmora.Framework;

/// <summary>The texts of one language by the hash of their key; its id is the language.</summary>
public class MessagesTable : AbstractEntityIdString, IBinarySerializable
{
    public Map<int, string> Map { get; private set; } = new();

    public void Read(BinaryReaderEx r)
    {
        id = r.ReadString();
        var count = r.ReadInt();
        Map = new(count);
        for (var i = 0; i < count; i++)
            Map.Add(r.ReadInt(), r.ReadString());
    }

    public void Write(BinaryWriterEx w)
    {
        w.WriteString(id);
        w.WriteInt(Map.Count);
        foreach (var (hash, text) in Map)
        {
            w.WriteInt(hash);
            w.WriteString(text);
        }
    }
}
