using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>The shop: packs of resources, each granted through the claim view, and one model bundle at a time.</summary>
public partial class Shop : OrvikAdapter
{
    /// <summary>Claims of each article since its last cooldown.</summary>
    [JsonProperty("_articleCounter")]
    private readonly Map<string, int> articleCounter = [];

    public Events<ShopEvent, object> Events { get; } = new();
    public BillingApi BillingApi { get; } = Context.Get<BillingApi>();

    public InfoSetIdString<ShopSectionInfo> SectionInfoSet { get; } =
        Context.GetInfoSetIdString<ShopSectionInfo>("shopSections");

    public InfoSetIdString<ShopArticleInfo> ArticleInfoSet { get; } =
        Context.GetInfoSetIdString<ShopArticleInfo>("shopArticles");

    /// <summary>Saved as the cooldowns that are running.</summary>
    [JsonProperty]
    public ObsListMapString<ShopArticle> Articles { get; } = [];

    public ObsListMapString<ShopSection> Sections { get; } = [];

    /// <summary>The section that the screen scrolls to.</summary>
    public SingleSelection<ShopSection> SelectedSection { get; } = new();

    /// <summary>The prices that the not-enough popup lists.</summary>
    public ObsList<ResourceHolderCheck> InsufficientResources { get; } = [];

    /// <summary>The article being granted, while <see cref="ShopEvent.ArticleConsumed"/> fires.</summary>
    public ShopArticle? EventArticle { get; private set; }

    public OrvikVideoPlacement FreeResourcesVideoPlacement { get; private set; } = null!;

    public override void Init()
    {
        FreeResourcesVideoPlacement = CreateVideoPlacement(
            OrvikVideoPlacementType.ad_ConsumableMarket,
            () => (FreeResourcesVideoPlacement.Payload as ShopArticle)?.OnPurchaseSuccess()
        );
        foreach (var info in SectionInfoSet.Where(info => !info.IsBundle))
            Sections.Add(new ShopSection(this, info));
        SelectedSection.Bind(Sections);
        foreach (var info in ArticleInfoSet)
        {
            var article = new ShopArticle(this, info);
            article.Section.Articles.Add(article);
            Articles.Add(article);
        }
    }

    public override void Start()
    {
        ClampCooldowns(Player.timeSystem);
        foreach (var article in Articles)
            UpdateArticle(article);
        AddBundle();
        Player.timeSystem.AddListener(ClampCooldowns);
    }

    public override void Clear()
    {
        // A load clears the player before its first start, when there is no clock yet.
        Player.timeSystem?.RemoveListener(ClampCooldowns);
        foreach (var article in Articles)
            article.CancelCooldown();
        SelectedSection.Clear();
        Sections.Remove(section => section.IsBundle);
        PurchasedBundles.Clear();
        base.Clear();
    }

    public void OnViewShow() => SetViewMode(OrvikViewMode.Shop);

    public void OnViewClose() => SetViewMode(OrvikViewMode.Main);

    public void SelectSectionByFirstMatchingResourceType(params ResourceType[] types) =>
        SelectedSection.Select(
            Sections.First(section => section.Articles.Any(article => types.Contains(article.info.resource)))
        );

    public void SelectSectionAndShowView(params ResourceType[] types)
    {
        SelectSectionByFirstMatchingResourceType(types);
        OnViewShow();
    }

    public void OnShopInsufficientResourcesCloseButtonClick()
    {
        ViewHide(OrvikViewType.Shop_ShopInsufficientResourcesView);
        foreach (var price in InsufficientResources)
            price.Unbind();
        InsufficientResources.Clear();
    }

    public void OnShopInsufficientResourcesShopButtonClick()
    {
        SelectedSection.Clear();
        if (InsufficientResources.GetSafe(0) is { } missing)
            SelectSectionByFirstMatchingResourceType(missing.type);
        OnShopInsufficientResourcesCloseButtonClick();
    }

    public void OnArticleClick(ShopArticle article)
    {
        // The cooldown starts at the claim, which may be queued behind a toast that lets taps through.
        if (article.IsCooldownInProgress || (article.IsCooldown && Views.IsClaimWaiting(article)))
            return;
        if (article.sku != null)
            article.sku.PurchaseSafety();
        else if (article.IsVideo)
            FreeResourcesVideoPlacement.ShowAds(article);
        else
            article.OnPurchaseSuccess();
    }

    public void OnArticlePurchaseSuccess(ShopArticle article) => Views.ShowClaimableRewardView(article);

    public void OnClaim(ShopArticle article)
    {
        if (Views.HideClaimableRewardView(article))
            ConsumeArticle(article);
    }

    public void OnArticleCooldownCompleted(ShopArticle article)
    {
        article.CooldownTask = null;
        UpdateArticle(article);
    }

    /// <summary>Grants a product that was paid for in an earlier run. One that is not on sale is ignored.</summary>
    public void GrantPendingPurchase(string? productId)
    {
        if (productId == null)
            return;
        if (Articles.FindFirst(article => article.info.sku == productId) is { } article)
            article.OnPurchaseSuccess();
        else if (UnsoldBundles.FirstOrDefault(bundle => bundle.sku == productId) is { } bundle)
        {
            var offer = Sections.FindFirst(section => section.BundleInfo == bundle) ?? CreateBundleSection(bundle);
            offer.OnPurchaseSuccess();
        }
    }

    /// <summary>Writes when each running cooldown ends, by article id.</summary>
    public void ExportCooldowns(Map<string, DateTime> cooldowns)
    {
        foreach (var article in Articles.Where(article => article.IsCooldownInProgress))
            cooldowns[article.id] = article.CooldownTask!.RunTime;
    }

    public void ImportCooldowns(Map<string, DateTime> cooldowns)
    {
        foreach (var (articleId, end) in cooldowns)
            Articles.GetByKey(articleId).StartCooldown(end);
    }

    /// <summary>
    /// At the start and at every update of the system clock: no cooldown waits longer than its own length, whether a
    /// save from a clock that ran ahead or a clock set back would have it wait longer.
    /// </summary>
    private void ClampCooldowns(Time clock)
    {
        foreach (var article in Articles)
        {
            if (article.CooldownTask?.ClampWait(article.CooldownLength) == true)
                DirtySet();
        }
    }

    private static void UpdateArticle(ShopArticle article)
    {
        article.SetFree(article.IsFree && !article.IsCooldownInProgress);
        article.Cooldown.Set(article.IsCooldownInProgress);
    }

    private void ConsumeArticle(ShopArticle article)
    {
        ResourcesAdd(article.Reward, TransactionType.ShopArticle, article);
        CountClaim(article);
        UpdateArticle(article);
        EventArticle = article;
        Events.Fire(ShopEvent.ArticleConsumed, article);
        EventArticle = null;
        DirtySet();
    }

    private void CountClaim(ShopArticle article)
    {
        var claims = articleCounter.Find(article.id) + 1;
        if (article.IsCooldown && claims >= article.info.maxClicks)
        {
            claims = 0;
            article.StartCooldown(SystemTimeValue + article.CooldownLength);
        }
        articleCounter[article.id] = claims;
    }
}
