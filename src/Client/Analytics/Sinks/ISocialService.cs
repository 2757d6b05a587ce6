namespace Velmora.Client;

/// <summary>A social network's service for app events.</summary>
public interface ISocialService
{
    /// <summary>Calls back on the main thread once the service takes events, which may be at once.</summary>
    void Start(Action started);

    void ReportActivation();

    void ReportEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters);
}
