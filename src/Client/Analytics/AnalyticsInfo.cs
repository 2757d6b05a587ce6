namespace Velmora.Client;

/// <summary>The settings of analytics.</summary>
public class AnalyticsInfo
{
    /// <summary>The name of the file that holds the <see cref="AnalyticsState"/>.</summary>
    public string? StorageKey;

    public string? AttributionDevKey;
}
