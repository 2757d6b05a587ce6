using Newtonsoft.Json;

namespace Velmora.Client;

/// <summary>Keeps the analytics state on disk. It holds only counters, so no trouble with it is more than a warning.</summary>
internal sealed class AnalyticsStateFile(AbstractFileSystem files, string? storageKey) : GenericBean
{
    private readonly string name = IoHelper.PlainFileNameOr(storageKey, "AnalyticsState.json");

    // It is written at every event, so a full disk would otherwise fill the log with one warning each.
    private FailureRun Writes =>
        field ??= new(Log, "The analytics state was not written", "The analytics state is written");

    public AnalyticsState Load()
    {
        try
        {
            return JsonConvert.DeserializeObject<AnalyticsState>(files.ReadString(name) ?? "{}") ?? new();
        }
        catch (Exception failure)
        {
            Log.Warn("The analytics state cannot be read, and starts afresh", failure);
            return new();
        }
    }

    public void Save(AnalyticsState state)
    {
        try
        {
            files.WriteAtomically(name, JsonConvert.SerializeObject(state));
            Writes.Succeeded();
        }
        catch (Exception failure)
        {
            Writes.Failed(failure);
        }
    }
}
