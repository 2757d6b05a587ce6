namespace Velmora.Game;

/// <summary>One of the stars on the result screen.</summary>
public class StarReward
{
    public readonly ResourceHolder Reward = new();
    public ResourceType ResourceType;

    /// <summary>The star was won.</summary>
    public bool Enabled;
}
