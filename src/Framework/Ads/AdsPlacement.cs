namespace Velmora.Framework;

/// <summary>A place where an advertisement can be shown, with the conditions for it and what follows from it.</summary>
public abstract class AdsPlacement : BindableBean<AdsApi>
{
    /// <summary>The name that the advertising service knows this place by.</summary>
    public string Placement { get; set; } = "";

    public BoolHolder Available { get; } = new();

    /// <summary>Conditions that must all hold. They are asked in the order of their names.</summary>
    public SortedDictionary<string, Func<bool>> Criterias { get; } = [];

    public Action? OnRewardedVideoAdRewarded { get; set; }
    public Action? OnRewardedVideoAdClosed { get; set; }
    public Action? OnRewardedVideoAdOpened { get; set; }
    public Action? OnRewardedVideoAdShowFailed { get; set; }
    public Action? OnRewardedVideoAdClicked { get; set; }
    public Action? OnRewardedVideoAdEnded { get; set; }
    public Action? OnRewardedVideoAdStarted { get; set; }

    public AdsPlacementError? Error { get; set; }
    public AdsPlacementReward? Reward { get; set; }

    /// <summary>What the last show was for.</summary>
    public object? Payload { get; set; }

    public abstract bool ShowAds(object? payload = null);

    public abstract bool UpdateAvailable();

    public virtual void OnRewarded() => OnRewardedVideoAdRewarded?.Invoke();

    public bool ShowIfAvailable() => UpdateAvailable() && ShowAds();

    public void AddCriteria(string name, Func<bool> func) => Criterias[name] = func;

    [HttpInvoke]
    public void Enable() => Available.SetTrue();

    [HttpInvoke]
    public void Disable() => Available.SetFalse();

    [HttpInvoke]
    public bool VideoUpdateAvailable() => UpdateFrom(Model.RewardedVideoAvailable);

    [HttpInvoke]
    public bool InterstitialUpdateAvailable() => UpdateFrom(Model.InterstitialAvailable);

    public void SafeLoadInterstitial()
    {
        if (!Model.IsInterstitialAvailable())
            Model.LoadInterstitial();
    }

    private bool UpdateFrom(BoolHolder serviceReady) =>
        Available.Set(serviceReady.Get() && Criterias.Values.All(holds => holds()));
}
