using System.Text;

namespace Velmora.Bake;

/// <summary>Collects a job's files. They reach the disk only when the whole job has succeeded.</summary>
public sealed class JobOutput
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <param name="path">Below the resource folder, with forward slashes and an extension.</param>
    public void Write(string path, byte[] bytes) => files.Add(path, bytes);

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
