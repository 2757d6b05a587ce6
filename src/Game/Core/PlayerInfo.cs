namespace Velmora.Game;

/// <summary>Settings that concern the whole game.</summary>
public class PlayerInfo : AbstractEntity
{
    /// <summary>The energy of a new player, and the level up to which it recovers.</summary>
    public int EnergyInitial;

    /// <summary>Seconds from one recovery step to the next.</summary>
    public float EnergyRecovery;
    public int EnergyRecoveryAmount;

    public string? MediationSdkKey;
    public string? MediationInterstitialUnitId;
    public string? MediationRewardedUnitId;

    /// <summary>The page that the shop's cross-promotion opens.</summary>
    public string? BrambletonURL;

    /// <summary>The store page that the rate prompt opens.</summary>
    public string? VelmoraURL;

    public bool CollectionsSkipDialogs;
    public bool OrdersSkipNpcMessages;

    /// <summary>A timed order cannot lose stars until this many timed orders have earned some.</summary>
    public int OrdersTimeCountMaxStars;
}
