namespace Velmora.Game;

/// <summary>A reward that is shown in the claim view, and is only added when the player claims it.</summary>
public interface IClaimableReward
{
    void ClaimableRewardOnClaim();

    ResourceHolder ClaimableRewardGetReward();

    /// <summary>The object whose type and id select the icon.</summary>
    IdAware<string>? ClaimableRewardGetIconModel();

    string? ClaimableRewardGetInfoText();
}
