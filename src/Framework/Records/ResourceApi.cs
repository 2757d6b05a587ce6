namespace Velmora.Framework;

/// <summary>Opens packaged resources by their path without extension, wherever the platform keeps them.</summary>
public class ResourceApi : AbstractApi
{
    public const string FileExtension = ".bytes";

    /// <summary>Opens a resource, or gives null when there is none. The platform sets it at start-up.</summary>
    public Func<string, Stream?>? StreamFactory { get; set; }

    public DefaultJsonObjectSerializer JsonSerializer { get; } = new();

    public Stream Read(string path)
    {
        LangHelper.Validate(StreamFactory != null);
        var stream = StreamFactory(path);
        LangHelper.Validate(stream != null, "Path not found: {0}", path);
        return stream;
    }

    public BinaryReaderEx ReadResource(string path) => new(Read(path));

    /// <summary>Reads a JSON resource. This is the last of <see cref="InfoApi.loaders"/>.</summary>
    public object? LoadObject(string path, Type type)
    {
        using var stream = Read(path);
        return JsonSerializer.Read(stream, type);
    }
}
