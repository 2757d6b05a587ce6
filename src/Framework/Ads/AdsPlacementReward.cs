namespace Velmora.Framework;

/// <summary>What the advertising service says the player earned.</summary>
public sealed record AdsPlacementReward(string? placement, string? name, int amount);
