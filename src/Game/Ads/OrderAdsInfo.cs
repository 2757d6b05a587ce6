namespace Velmora.Game;

/// <summary>Rewards and cooldowns of the advertisements around the order book.</summary>
public class OrderAdsInfo : AbstractEntity
{
    /// <summary>First completions that must pass between two interstitials.</summary>
    public int InterstitialCooldownOrders;

    /// <summary>The shop article that lends its icon to the reward.</summary>
    public string InterstitialShopArticle = "";
    public ResourceType RewardType;
    public int RewardAmount;
    public int RewardMultiplier;
    public float FreeEnergyCooldownSec;

    /// <summary>Finished runs between two offers to get the energy back.</summary>
    public int OrdersCountBetweenAdsCompletedView;
}
