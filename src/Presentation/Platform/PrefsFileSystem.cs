namespace Velmora.Presentation;

/// <summary>Text files kept as the entries of a key-value store. It can only read and write them.</summary>
public sealed class PrefsFileSystem(IDictionary<string, string> preferences) : AbstractFileSystem
{
    public override Stream GetStream(string name, bool write)
    {
        if (!write)
            return IoHelper.StringStream(preferences.TryGetValue(name, out var text) ? text : null);

        var stream = new MemoryStreamEx();
        stream.DisposeAction = () => preferences[name] = StringHelper.UTF8.GetString(stream.ToArray());
        return stream;
    }
}
