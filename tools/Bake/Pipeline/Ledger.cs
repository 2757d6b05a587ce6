using System.Collections.Concurrent;
using System.Text.Json;

namespace Velmora.Bake;

/// <summary>Remembers for each job what its inputs hashed to and which files it wrote.</summary>
internal sealed class Ledger(string file)
{
    public sealed record Entry(string Hash, string[] Outputs);

    public ConcurrentDictionary<string, Entry> Entries { get; } = Read(file);

    public void Save() => File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(Entries));

    private static ConcurrentDictionary<string, Entry> Read(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<ConcurrentDictionary<string, Entry>>(File.ReadAllBytes(file)) ?? [];
        }
        catch (Exception e) when (e is FileNotFoundException or JsonException)
        {
            // Without a ledger everything is simply baked again.
            return [];
        }
    }
}
