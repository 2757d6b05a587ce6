using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// The result screen's model. It stands between a run and its client, and offers the rewarded videos.
/// </summary>
public class MechanicsClientAdapter : OrvikAdapter
{
    private const OrvikViewType ResultView = OrvikViewType.Mechanics_MechanicsCompletedView;

    public OrvikVideoPlacement VideoPlacementReplay = null!;
    public OrvikVideoPlacement VideoPlacementReturnEnergy = null!;
    public OrvikVideoPlacement VideoPlacementDoubleReward = null!;

    /// <summary>True from a granted replay until the player accepts a result.</summary>
    public readonly BoolHolder Replaying = new();
    public readonly BoolHolder RewardDoubled = new();
    public readonly BoolHolder EnergyReturned = new();

    /// <summary>One entry for each star that can be won.</summary>
    public readonly ObsList<StarReward> Stars = new();

    /// <summary>The stars won, as the resource that they stand for.</summary>
    public readonly ResourceHolder StarsReward = new();
    public readonly ResourceHolder Reward = new();

    /// <summary>Runs to finish before the energy is offered back again.</summary>
    [JsonProperty]
    public int ReturnEnergyCooldown;

    public MechanicsConfig Config => Mechanics.Config;
    public IMechanicsClient? Client => Config.Client;
    public float StepsCount => Mechanics.Steps.Get();
    public IReadOnlyList<float> StepsThresholds => Mechanics.StepsThresholds;

    public override void Init()
    {
        Mechanics.Events.AddListener(OnMechanicsEvent);
        for (var i = 0; i < MaxStars; i++)
            Stars.Add(new StarReward());

        VideoPlacementReturnEnergy = CreateVideoPlacement(OrvikVideoPlacementType.ad_ReturnEnergy, ReturnEnergy);
        VideoPlacementReturnEnergy.AddCriteria("Cooldown", IsReturningEnergyAvailable);
        VideoPlacementReturnEnergy.AddCriteria("EnergyReturned", () => !EnergyReturned.Get());
        VideoPlacementReturnEnergy.AddCriteria(
            "ClientEnabled",
            () => Client?.MechanicsIsReturnEnergyEnabled() ?? false
        );

        VideoPlacementReplay = CreateVideoPlacement(OrvikVideoPlacementType.ad_Replay, Replay);
        VideoPlacementReplay.AddCriteria("Stars", () => !IsMaxStars());
        VideoPlacementReplay.AddCriteria("ClientEnabled", () => Client?.MechanicsIsReplayEnabled() ?? false);

        VideoPlacementDoubleReward = CreateVideoPlacement(OrvikVideoPlacementType.ad_DoubleReward, DoubleReward);
        VideoPlacementDoubleReward.AddCriteria("Stars", IsMaxStars);
        VideoPlacementDoubleReward.AddCriteria("RewardDoubled", () => !RewardDoubled.Get());
        VideoPlacementDoubleReward.AddCriteria(
            "ClientEnabled",
            () => Client?.MechanicsIsDoubleRewardEnabled() ?? false
        );
    }

    public override void Clear()
    {
        base.Clear();
        Replaying.Clear();
        RewardDoubled.Clear();
        EnergyReturned.Clear();
    }

    public void OnCompletedViewContinue()
    {
        Mechanics.FinishMechanics();
        if (IsViewShown(ResultView))
            ViewHide(ResultView);
        Client?.MechanicsOnFinished();
        Replaying.SetFalse();
    }

    public void OnCompletedViewReplayReady()
    {
        ViewHide(ResultView);
        Mechanics.Replay();
    }

    public void OnMechanicsCompletedViewAnimationFinished() => Mechanics.OnMechanicsCompletedViewAnimationFinished();

    public void Replay()
    {
        // The result screen acts on the change to true, also at a second replay in a row.
        Replaying.SetFalse();
        Replaying.SetTrue();
    }

    public void ReturnEnergy()
    {
        EnergyReturned.SetTrue();
        ResourcesAdd(ResourceType.Energy, Orders.StartPrice.Amount, TransactionType.MechanicsReturnEnergy, this);
        VideoPlacementReturnEnergy.UpdateAvailable();
        ReturnEnergyCooldown = Player.OrderAds.OrderAdsInfo.OrdersCountBetweenAdsCompletedView;
        DirtySet();
    }

    public void DoubleReward()
    {
        RewardDoubled.SetTrue();
        Reward.holder.Mul(2);
        VideoPlacementDoubleReward.UpdateAvailable();
        Client?.MechanicsOnRewardDoubled();
        DirtySet();
    }

    public bool IsInvertedStars() => Config.IsTimerMechanics();

    public bool IsMaxStars() => Mechanics.ResultStars.Get() == MaxStars;

    public bool IsReturningEnergyAvailable() => IsMaxStars() && ReturnEnergyCooldown < 1;

    public bool HasThresholds() => Mechanics.HasThresholds;

    /// <summary>The mark at the empty end of the result bar, which only timed runs have.</summary>
    public string GetThreshold0String() => Config.IsTimerMechanics() ? FormatDuration(Config.TimerLimit) : "";

    /// <summary>The mark for two stars.</summary>
    public string GetThreshold1String() => GetThresholdString(1, "50%");

    /// <summary>The mark for three stars.</summary>
    public string GetThreshold2String() => GetThresholdString(0, "0%");

    /// <summary>What the player achieved, in the unit of the marks.</summary>
    public string GetProgressString() =>
        Config.IsTimerMechanics() ? FormatDuration(Mechanics.TimerSecondsUsed)
        : Config.Mechanics == MechanicsType.Clean ? $"{(int)Mechanics.ConvertStepsInPercent(StepsCount)}%"
        : StringHelper.IntToString((int)StepsCount);

    /// <summary>
    /// The model did not load. A replay falls back on the result already earned; any other run is left.
    /// </summary>
    internal void OnStartFailed()
    {
        if (Replaying.Get())
            OnCompletedViewContinue();
        else
            Client?.MechanicsOnExit();
    }

    private static string FormatDuration(float seconds) => $"{TimeSpan.FromSeconds(MathF.Ceiling(seconds)):mm\\:ss}";

    private string GetThresholdString(int index, string cleanReplacingString) =>
        Config.IsTimerMechanics() ? FormatDuration(Config.TimerLimit - StepsThresholds.ElementAtOrDefault(index))
        : Config.Mechanics == MechanicsType.Clean ? cleanReplacingString
        : StringHelper.IntToString((int)StepsThresholds[index]);

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        switch (type)
        {
            case MechanicsEvent.MechanicsCompleted:
                ShowResult();
                break;
            case MechanicsEvent.MechanicsFinished:
                ReturnEnergyCooldown--;
                DirtySet();
                break;
            case MechanicsEvent.ExitConfirm:
                Client?.MechanicsOnExit();
                break;
        }
    }

    private void ShowResult()
    {
        RewardDoubled.SetFalse();
        EnergyReturned.SetFalse();

        var stars = Mechanics.ResultStars.Get();
        var starType = ResourceType.Energy;
        Client?.MechanicsOnCompleted(stars, new int[MaxStars], ref starType);
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].ResourceType = starType;
            Stars[i].Enabled = i < stars;
        }
        StarsReward.Set(starType, stars);

        VideoPlacementReplay.UpdateAvailable();
        VideoPlacementReturnEnergy.UpdateAvailable();
        VideoPlacementDoubleReward.UpdateAvailable();
        ViewShow(ResultView);
    }
}
