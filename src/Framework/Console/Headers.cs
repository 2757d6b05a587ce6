namespace Velmora.Framework;

/// <summary>HTTP headers in the order of their first use. Names are matched without regard to case.</summary>
public sealed class Headers
{
    public const string ContentType = "Content-Type";
    public const string ContentLength = "Content-Length";
    public const string ContentDisposition = "Content-Disposition";

    private readonly OrderedDictionary<string, List<string>> values = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyCollection<string> Keys => values.Keys;

    public List<string> GetAll(string name) => values.TryGetValue(name, out var all) ? all : values[name] = [];

    /// <summary>The first value, or the empty text.</summary>
    public string Get(string name) => GetAll(name).FirstOrDefault("");

    public bool Contains(string name) => GetAll(name).Count > 0;

    public void Add(string name, string value) => GetAll(name).Add(value);

    public void Set(string name, object value) => values[name] = [$"{value}"];

    /// <summary>Removes the header if it is stored with exactly these letters.</summary>
    public void Pop(string name)
    {
        if (values.Keys.Any(key => key == name))
            values.Remove(name);
    }

    public void Clear() => values.Clear();

    /// <summary>A line without a colon is ignored.</summary>
    public void AddHeaderLine(string line)
    {
        if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
            Add(name, value);
    }

    public void Read(string text) => Read(new StringReader(text));

    public void Read(byte[] bytes) => Read(new MemoryStream(bytes));

    public void Read(Stream stream) => Read(new StreamReader(stream));

    /// <summary>Takes lines up to the first blank one.</summary>
    public void Read(TextReader reader)
    {
        while (reader.ReadLine() is { } line && !string.IsNullOrWhiteSpace(line))
            AddHeaderLine(line);
    }

    public override string ToString() =>
        string.Concat(values.SelectMany(header => header.Value.Select(value => $"{header.Key}: {value}\r\n")));
}
