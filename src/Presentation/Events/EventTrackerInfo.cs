namespace Velmora.Presentation;

/// <summary>Where analytics events are kept, and where and how often they are sent.</summary>
public class EventTrackerInfo
{
    public string? UrlProd;

    /// <summary>Takes the place of <see cref="UrlProd"/> under the debug flag.</summary>
    public string? UrlDev;

    /// <summary>The collector's secret: never log or show it.</summary>
    public string? AuthKey;

    public string? StoreFileName;

    /// <summary>Seconds between two flushes.</summary>
    public float FlushInterval;

    /// <summary>Seconds that one upload may take.</summary>
    public float SendTimeout;

    /// <summary>The collector of this run. Without one, events only stay in the store.</summary>
    internal string? Url => EngineHelper.Debug ? UrlDev : UrlProd;
}
