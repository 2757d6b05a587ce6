namespace Velmora.Client;

/// <summary>The part of a phone's system that knows its advertising id.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>May answer at once, later from any thread, or never.</summary>
    void RequestAdvertisingId(Action<string?> answer);
}
