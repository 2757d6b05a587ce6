using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// The advertisements around the order book: an interstitial every few completed orders, and an offer of free
/// energy, which a second video doubles, when the player comes to the orders with none left.
/// </summary>
public class OrderAds : OrvikAdapter, IClaimableReward
{
    /// <summary>Keeps the offer from opening in the same moment as an interstitial.</summary>
    private const float OfferDelayAfterInterstitial = 0.2f;

    /// <summary>The claim view that is open is for the doubled reward.</summary>
    [JsonProperty]
    private bool isRewardDouble;

    public OrderAdsInfo OrderAdsInfo { get; } = Context.GetInfo<OrderAdsInfo>();
    public ResourceHolder Reward { get; } = new();
    public ResourceHolder RewardDouble { get; } = new();

    public OrvikVideoPlacement VideoPlacementInterstitial { get; private set; } = null!;
    public OrvikVideoPlacement VideoPlacementFreeEnergy { get; private set; } = null!;
    public OrvikVideoPlacement VideoPlacementFreeEnergyDouble { get; private set; } = null!;

    /// <summary>Runs while no new offer may open.</summary>
    [JsonProperty]
    public TimeTask FreeEnergyCooldown { get; private set; } = null!;

    /// <summary>First completions that must still pass before the next interstitial.</summary>
    [JsonProperty]
    public int CooldownInterstitialOrders { get; private set; }

    /// <summary>An interstitial has just been shown.</summary>
    public bool InterstitialActivated { get; private set; }

    private TimeSpan FreeEnergyCooldownLength => TimeHelper.GetTimeSpanSec(OrderAdsInfo.FreeEnergyCooldownSec);

    public override void Init()
    {
        Reward.Set(OrderAdsInfo.RewardType, OrderAdsInfo.RewardAmount);
        RewardDouble.Set(OrderAdsInfo.RewardType, OrderAdsInfo.RewardMultiplier * OrderAdsInfo.RewardAmount);
        FreeEnergyCooldown = CreateSystemTask(LangHelper.VoidAction, "OrderAds.FreeEnergyCooldown");

        VideoPlacementInterstitial = CreateVideoPlacement(
            OrvikVideoPlacementType.ad_InterstitialOrders,
            OnInterstitialRewarded
        );
        VideoPlacementInterstitial.AddCriteria("Cooldown", () => CooldownInterstitialOrders <= 0);
        VideoPlacementInterstitial.AddCriteria("Energy", () => !Energy.Full);
        VideoPlacementInterstitial.OnRewardedVideoAdShowFailed = () => InterstitialActivated = false;

        VideoPlacementFreeEnergy = CreateVideoPlacement(OrvikVideoPlacementType.ad_FreeEnergy, OnFreeEnergyRewarded);
        VideoPlacementFreeEnergy.AddCriteria("cooldown", () => !FreeEnergyCooldown.Scheduled);
        VideoPlacementFreeEnergy.AddCriteria("popups", () => !Views.ContainsPopup);

        VideoPlacementFreeEnergyDouble = CreateVideoPlacement(
            OrvikVideoPlacementType.ad_FreeEnergyDouble,
            OnDoublingRewarded
        );
        Views.Mode.AddListener(OnViewModeChange);
    }

    public override void Start()
    {
        // Not in Init: a result that the order book applies as the game starts must not open with an advertisement.
        Orders.Events.AddListener(OnOrderEvent);
        ClampFreeEnergyCooldown(Player.timeSystem);
        Player.timeSystem.AddListener(ClampFreeEnergyCooldown);
    }

    public override void Clear()
    {
        Orders.Events.RemoveListener(OnOrderEvent);
        // A load clears the player before its first start, when there is no clock yet.
        Player.timeSystem?.RemoveListener(ClampFreeEnergyCooldown);
        CooldownInterstitialOrders = 0;
        FreeEnergyCooldown.Cancel();
        InterstitialActivated = false;
        isRewardDouble = false;
        base.Clear();
    }

    public ResourceHolder GetTargetReward() => isRewardDouble ? RewardDouble : Reward;

    public ResourceHolder ClaimableRewardGetReward() => GetTargetReward();

    public IdAware<string>? ClaimableRewardGetIconModel() =>
        Shop.Articles.FindByKey(OrderAdsInfo.InterstitialShopArticle);

    public string? ClaimableRewardGetInfoText() => LocalApi.GetMessage("ClaimableReward.OrderInterstitial");

    public void ClaimableRewardOnClaim()
    {
        if (!Views.HideClaimableRewardView(this))
            return;
        var reason = isRewardDouble ? TransactionType.OrderAd_FreeEnergyDouble : TransactionType.OrderAd;
        ResourcesAdd(GetTargetReward(), reason, this);
        isRewardDouble = false;
        DirtySet();
    }

    [HttpInvoke]
    public void ShowInterstitial() => VideoPlacementInterstitial.ShowIfAvailable();

    [HttpInvoke]
    public void ShowClaimableRewardView() => Views.ShowClaimableRewardView(this);

    [HttpInvoke]
    public void EnergyRecoveryViewShow() => ViewShow(OrvikViewType.OrderAds_EnergyRecoveryView);

    public void OnEnergyRecoveryViewClose()
    {
        ViewHide(OrvikViewType.OrderAds_EnergyRecoveryView);
        ViewShow(OrvikViewType.OrderAds_EnergyRecoveryWarningView);
    }

    public void OnEnergyRecoveryWarningViewExit() => ViewHide(OrvikViewType.OrderAds_EnergyRecoveryWarningView);

    public void OnEnergyRecoveryWarningViewContinue()
    {
        OnEnergyRecoveryWarningViewExit();
        EnergyRecoveryViewShow();
    }

    /// <summary>The player declines the doubling and takes the single reward.</summary>
    public void OnEnergyRecoveryDoubleViewClose()
    {
        if (!IsViewShown(OrvikViewType.OrderAds_EnergyRecoveryDoubleView))
            return;
        ResourcesAdd(Reward, TransactionType.OrderAd_FreeEnergy, this);
        ViewHide(OrvikViewType.OrderAds_EnergyRecoveryDoubleView);
    }

    private void OnOrderEvent(OrdersEvent type, object payload)
    {
        if (type != OrdersEvent.OrderCompletedFirstTime)
            return;
        if (CooldownInterstitialOrders > 0)
        {
            CooldownInterstitialOrders--;
            DirtySet();
        }
        if (payload is Order { IsCollectionOrder: false })
            InterstitialActivated = VideoPlacementInterstitial.ShowIfAvailable();
    }

    private void OnViewModeChange(Holder<OrvikViewMode> holder, OrvikViewMode mode, OrvikViewMode previous)
    {
        if (mode != OrvikViewMode.Orders)
            return;
        VideoPlacementInterstitial.SafeLoadInterstitial();
        if (VideoPlacementFreeEnergy.UpdateAvailable() && EnergyValue == 0)
        {
            if (InterstitialActivated)
                TaskManagerGame.ScheduleAfterSec(OfferUnlessInterstitial, OfferDelayAfterInterstitial);
            else
                OfferFreeEnergy();
        }
        InterstitialActivated = false;
    }

    private void OfferUnlessInterstitial()
    {
        if (!InterstitialActivated)
            OfferFreeEnergy();
    }

    private void OfferFreeEnergy()
    {
        FreeEnergyCooldown.ScheduleAfter(FreeEnergyCooldownLength);
        DirtySet();
        EnergyRecoveryViewShow();
    }

    /// <summary>
    /// At the start and at every update of the system clock: the cooldown never waits longer than its own length, as
    /// it would after a clock set back or in a save from one that ran ahead.
    /// </summary>
    private void ClampFreeEnergyCooldown(Time clock)
    {
        if (FreeEnergyCooldown.ClampWait(FreeEnergyCooldownLength))
            DirtySet();
    }

    private void OnInterstitialRewarded()
    {
        CooldownInterstitialOrders = OrderAdsInfo.InterstitialCooldownOrders;
        DirtySet();
        ShowClaimableRewardView();
    }

    private void OnFreeEnergyRewarded()
    {
        ViewHide(OrvikViewType.OrderAds_EnergyRecoveryView);
        ViewShowExclusive(OrvikViewType.OrderAds_EnergyRecoveryDoubleView);
    }

    private void OnDoublingRewarded()
    {
        ViewHide(OrvikViewType.OrderAds_EnergyRecoveryDoubleView);
        isRewardDouble = true;
        DirtySet();
        ShowClaimableRewardView();
    }
}
