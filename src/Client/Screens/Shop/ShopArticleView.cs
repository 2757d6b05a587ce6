namespace Velmora.Client;

/// <summary>One of the goods, with what it costs: money, a video, nothing, or some patience.</summary>
public sealed class ShopArticleView : BindableComponent<ShopArticle>
{
    public const string Bounce = "Bounce";

    public ResourceHolderView Reward = null!;
    public Button PriceGroup = null!;
    public Label Price = null!;
    public SceneObject TimerGroup = null!;
    public Label Timer = null!;
    public Button Free = null!;
    public Button Ad = null!;
    public Button Button = null!;

    /// <summary>Without one the article is for show, and takes no taps.</summary>
    public Planimator? Planimator;

    private readonly SkuAdapter skuAdapter = new();

    protected override void OnBind()
    {
        if (Planimator is not null)
            BindTaps(Planimator);

        skuAdapter.Price = Price;
        BindBindable(Model.sku, skuAdapter);
        BindBindable(Model.Reward, Reward);
        BindImage(Model, Reward.Icon);

        BindActive(Model.Free, Free);
        BindActive(Model.Cooldown, Ad, () => Model.IsVideo && !Model.IsCooldownInProgress);
        BindActive(Model.Cooldown, PriceGroup, () => Model.IsInapp && !Model.Cooldown.Get());
        BindActive(Model.Cooldown, TimerGroup);
        if (Model.IsCooldown)
            BindTimeLeft(Model.Cooldown, Timer, () => Model.CooldownTask, OrvikUIHelper.GetTimeHHMMSS);
    }

    // A second tap starts the bounce again and drops the first one's completion, so a double click buys once.
    private void BindTaps(Planimator animator)
    {
        foreach (var button in (ReadOnlySpan<Button>)[Button, Ad, Free, PriceGroup])
            BindClick(button, () => animator.Play(Bounce, Model.OnClick));
    }
}
