namespace Velmora.Game;

/// <summary>How long the start waits for remote values, and how old they may be.</summary>
public class RemoteConfigInfo : AbstractEntity
{
    /// <summary>Seconds; 0 or less waits for ever.</summary>
    public float InitialiseTimeout;
    public float RemoteConfigCacheExpirationHours;
}
