namespace Velmora.Game;

/// <summary>A reward that waits in the claim view, and is added only when the player takes it.</summary>
public interface IClaimableReward
{
    void ClaimableRewardOnClaim();

    ResourceHolder ClaimableRewardGetReward();

    /// <summary>The object whose id selects the icon.</summary>
    IdAware<string> ClaimableRewardGetIconModel();

    string? ClaimableRewardGetInfoText();
}
