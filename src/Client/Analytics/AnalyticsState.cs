namespace Velmora.Client;

/// <summary>What analytics carries from one run to the next. Its times are in UTC.</summary>
public class AnalyticsState
{
    public string? AdvertisingId;

    /// <summary>How many events there have been.</summary>
    public int SequenceNumber;

    /// <summary>Counts from 0.</summary>
    public int SessionNumber;

    public DateTime LastActivityTime;
    public DateTime StartSessionTime;
    public DateTime FirstSessionTime;
}
