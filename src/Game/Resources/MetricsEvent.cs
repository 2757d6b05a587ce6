namespace Velmora.Game;

/// <summary>Events of <see cref="Metrics"/>. Their payloads are reused, so copy what you keep.</summary>
public enum MetricsEvent
{
    InsufficientResources,
    ResourceModified,
}
