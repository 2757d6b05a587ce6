namespace Velmora.Framework;

/// <summary>Stores a record as one file, named after the record's type.</summary>
public abstract class ObjectSerializer
{
    /// <summary>The file extension, without its dot.</summary>
    public abstract string GetFormat();

    public abstract void Write(object obj, Stream stream);

    public abstract object? Read(Stream stream, Type type);

    public string GetStreamName(Type type) => $"{type.Name}.{GetFormat()}";

    /// <summary>A failure or a crash on the way leaves the previous record in place.</summary>
    public void Write(object obj, AbstractFileSystem fs)
    {
        using var buffer = new MemoryStream();
        Write(obj, buffer);
        fs.WriteAtomically(GetStreamName(obj.GetType()), buffer.ToArray());
    }

    /// <summary>The stored record, or null when it has no file.</summary>
    public T? Read<T>(AbstractFileSystem fs)
        where T : class
    {
        using var stream = fs.Read(GetStreamName(typeof(T)));
        return stream == null ? null : Read<T>(stream);
    }

    public T? Read<T>(Stream stream)
        where T : class => (T?)Read(stream, typeof(T));
}
