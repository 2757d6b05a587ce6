namespace Velmora.Client;

/// <summary>A phone's advertising service, which picks among ad networks. It raises all events on the main thread.</summary>
public interface IAdMediation
{
    event Action? Initialised;

    IAdChannel Interstitials { get; }
    IAdChannel RewardedVideos { get; }

    void SetKey(string? key);

    void Initialise();
}
