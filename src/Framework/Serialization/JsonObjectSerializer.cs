/*
 * Bridges the stream methods to text, so that a subclass supplies only ToJson and FromJson.
 */
namespace Velmora.Framework;

/// <summary>Records as UTF-8 JSON.</summary>
public abstract class JsonObjectSerializer : ObjectSerializer
{
    public const string Format = "json";

    public abstract string ToJson(object? obj);

    public abstract object? FromJson(string json, Type type);

    public T? FromJson<T>(string json)
        where T : class => (T?)FromJson(json, typeof(T));

    public override string GetFormat() => Format;

    public override void Write(object obj, Stream stream) => stream.WriteString(ToJson(obj));

    /// <summary>
    /// The stream is left open because the caller disposes of it, as ObjectSerializer does with its
    /// own.
    /// </summary>
    public override object? Read(Stream stream, Type type) => FromJson(stream.ReadString(leaveOpen: true), type);
}
