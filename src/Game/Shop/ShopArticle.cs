namespace Velmora.Game;

/// <summary>A pack of resources in the shop: for money, for a video or for nothing.</summary>
public class ShopArticle : OrvikManagedEntity<Shop>, IClaimableReward
{
    public readonly ShopArticleInfo info;

    /// <summary>The store's product, for an article that costs money.</summary>
    public readonly Sku? sku;

    public ShopArticle(Shop shop, ShopArticleInfo info)
    {
        Manager = shop;
        id = info.id;
        this.info = info;
        sku = info.sku == null ? null : shop.BillingApi.GetSku(info.sku, OnPurchaseSuccess);
        Reward.Set(info.resource, info.amount);
    }

    public ResourceHolder Reward { get; } = new();

    /// <summary>The article costs nothing and can be claimed right now.</summary>
    public BoolHolder Free { get; } = new();

    public BoolHolder Cooldown { get; } = new();
    public TimeTask? CooldownTask { get; internal set; }

    public ShopSection Section => Manager.Sections.GetByKey(info.section);
    public bool IsInapp => sku != null;
    public bool IsVideo => info.video;
    public bool IsFree => !IsInapp && !IsVideo;
    public bool IsCooldown => info.cooldown > 0;
    public bool IsCooldownInProgress => CooldownTask is { Scheduled: true };

    /// <summary>How long a cooldown lasts, from the record: what a restored one may never exceed.</summary>
    public TimeSpan CooldownLength => TimeHelper.GetTimeSpanSec(info.cooldown);

    public void OnClick() => Manager.OnArticleClick(this);

    [HttpInvoke]
    public void OnPurchaseSuccess() => Manager.OnArticlePurchaseSuccess(this);

    public void OnCooldownCompleted() => Manager.OnArticleCooldownCompleted(this);

    public void SetFree(bool free) => Free.Set(free);

    public override void Clear()
    {
        Reward.Clear();
        CancelCooldown();
        Free.Clear();
    }

    public void ClaimableRewardOnClaim() => Manager.OnClaim(this);

    public ResourceHolder ClaimableRewardGetReward() => Reward;

    public IdAware<string> ClaimableRewardGetIconModel() => this;

    public string? ClaimableRewardGetInfoText() => LocalApi.GetMessage("ClaimableReward.ShopArticle");

    internal void StartCooldown(DateTime end)
    {
        CooldownTask?.Cancel();
        CooldownTask = Manager.TaskManagerSystem.Schedule(OnCooldownCompleted, end);
    }

    internal void CancelCooldown() => CooldownTask = CooldownTask?.Cancel();
}
