using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>One shelf of the order book: up to three orders, a reward, or the orders of a bought bundle.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class OrderSection : OrvikManagedEntity<Orders>
{
    /// <summary>Absent for a bundle section.</summary>
    public OrderSectionInfo? Info { get; init; }

    [JsonProperty]
    public ShopBundleInfo? ShopBundleInfo { get; set; }

    [JsonProperty]
    public ObsList<Order> Orders { get; } = [];

    public ResourceHolder Reward { get; } = new();

    /// <summary>The player has unlocked the orders, or has taken the reward and closed its loot box.</summary>
    public BoolHolder Claimed { get; } = new();

    /// <summary>Moves this section's unlock slider along with another one of the same threshold.</summary>
    public FloatHolder SliderBackVal { get; } = new();

    public int Unlock => Info?.unlock ?? 0;
    public bool Locked => Info != null && !Info.Accept(Manager.Fame);
    public bool IsClaimed => Claimed.Get();
    public bool IsUnlockable => !Locked && !IsTaken;
    public bool IsBundle => ShopBundleInfo != null;
    public bool IsReward => Info is { IsReward: true };
    public bool IsResourceReward => Info is { IsResourceReward: true };
    public bool IsBrushReward => Info is { IsBrushReward: true };
    public bool IsColorReward => Info is { IsColorReward: true };

    internal bool RewardGranted { get; set; }

    /// <summary>
    /// The claim as it is saved. It counts from the moment a reward is granted, while <see cref="Claimed"/> waits
    /// for the loot box: quitting between the two must not pay again.
    /// </summary>
    [JsonProperty(nameof(Claimed), DefaultValueHandling = DefaultValueHandling.Include)]
    private bool IsTaken
    {
        get => IsClaimed || RewardGranted;
        set => Claimed.Set(value);
    }

    public override string GetId() => Info?.id ?? ShopBundleInfo!.id;

    public void OnStartUnlock() => Manager.InputApi.InputLockAdd(this);

    public void OnDismissUnlock() => Manager.InputApi.InputLockRemove(this);

    public void OnSliderMoved(float value) => Manager.OnSliderMoved(this, value);

    public void OnUnlock() => Manager.OnSectionUnlock(this);
}
