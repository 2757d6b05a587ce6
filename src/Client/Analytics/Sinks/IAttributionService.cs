namespace Velmora.Client;

/// <summary>A service that traces an install, and what its player buys, back to the campaign that brought it.</summary>
public interface IAttributionService
{
    /// <summary>What the service calls this device.</summary>
    string? DeviceId { get; }

    void SetDeveloperKey(string? key);

    void Start(string? key);

    void SetCustomerId(string? playerId);

    void ReportEvent(string name, IReadOnlyDictionary<string, string?> values);
}
