namespace Velmora.DebugTools;

/// <summary>One request to the asset catalogue, and its outcome once it has one.</summary>
public sealed class Operation(string name, string? param)
{
    public readonly string name = name;
    public readonly string? param = param;
    public readonly DateTime created = SystemTime.CurrentLocal;

    public enum Status
    {
        None,
        Succeeded,
        Failed,
    }

    public Status status { get; private set; }

    /// <summary>What the catalogue answered, or its error.</summary>
    public string? result { get; private set; }

    public DateTime? completed { get; private set; }

    /// <summary>The catalogue reports nothing between the start and the end.</summary>
    public float percentComplete => completed is null ? 0 : 100;

    public float? duration => (float?)(completed - created)?.TotalSeconds;

    /// <summary>Never fails: a failure is an outcome like any other.</summary>
    public async Task Follow(Task handle)
    {
        try
        {
            await handle;
            (status, result) = (Status.Succeeded, handle is Task<long> bytes ? $"{await bytes}" : null);
        }
        catch (Exception failure)
        {
            (status, result) = (Status.Failed, failure.ToString());
        }
        completed = SystemTime.CurrentLocal;
    }
}
