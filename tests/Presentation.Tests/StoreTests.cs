/*
 * Tests EngineBillingApi and its Sku from the first fetch to the grant, against a FakeStore that
 * records calls and does not answer by itself. The constructor fetches the product before there is
 * a connection. Connect then hands the store's products to the billing, and the tests call
 * ProcessPurchase or OnPurchaseFailed where a real store would. They check the outcomes, the
 * granted count and the order in store.Calls.
 */
namespace Velmora.Presentation.Tests;

public class StoreTests : PresentationTest
{
    private static readonly StoreProduct Energy = new("energy", StoreProductType.Consumable) { PriceText = "1,99 €" };
    private static readonly StoreProduct Bundle = new("bundle", StoreProductType.NonConsumable);

    private readonly FakeStore store = new();
    private readonly EngineBillingApi billing;
    private readonly Sku sku;
    private int granted;

    public StoreTests()
    {
        // The billing takes its product ids from this loader, in this order, as the recorded
        // connect call shows.
        Context
            .Get<InfoApi>()
            .loaders.Add(
                (_, _) =>
                    new List<SkuInfo>
                    {
                        new() { id = "energy" },
                        new() { id = "bundle" },
                    }
            );
        billing = new EngineBillingApi(store);
        sku = billing.GetSku("energy", () => granted++);
        sku.Fetch();
    }

    [Fact]
    public void A_price_asked_for_early_appears_when_the_store_connects()
    {
        var price = Widget(stage, "Price", new Label { Text = "?" });
        new SkuAdapter { Price = price }.Bind(sku);
        Assert.Equal("", price.Text);

        Connect(Energy, Bundle);

        Assert.Equal("1,99 €", price.Text);
        Assert.Equal(["connect energy bundle"], store.Calls);
    }

    [Fact]
    public void Only_the_payment_for_the_product_being_bought_is_credited_to_it()
    {
        Connect(Energy, Bundle);
        // Nothing is being bought yet, so the payment stays open instead of being credited.
        Assert.Equal(StorePurchaseOutcome.Pending, billing.ProcessPurchase(Energy));

        sku.Purchase();
        Assert.Equal(StorePurchaseOutcome.Pending, billing.ProcessPurchase(Bundle));
        // A failure of another product must not end the purchase of energy either.
        billing.OnPurchaseFailed(Bundle, StoreFailure.UserCancelled);
        Assert.Equal((0, true), (granted, sku.IsPurchasing));

        Assert.Equal(StorePurchaseOutcome.Complete, billing.ProcessPurchase(Energy));
        Assert.Equal((1, "buy energy"), (granted, store.Calls[^1]));
    }

    [Fact]
    public void A_purchase_from_an_earlier_run_is_handed_over_and_then_confirmed()
    {
        billing.CheckForPendingPurchases(result => store.Calls.Add("grant " + result.SkuInfo!.id));

        Connect(Energy, Bundle with { TransactionId = "7" });

        // Confirmed only after the grant: in the other order, a crash in between could lose the
        // purchase. Skip(1) passes over the connect call.
        Assert.Equal(["grant bundle", "confirm bundle"], store.Calls.Skip(1));
    }

    /// <summary>
    /// The first two rows share reason 4 to show that an unavailable product is reported as such
    /// whatever the store says; reason 10 ends as Unknown.
    /// </summary>
    [Theory]
    [InlineData(false, 4, PurchaseStatus.ProductUnavailable)]
    [InlineData(true, 4, PurchaseStatus.UserCancelled)]
    [InlineData(true, 10, PurchaseStatus.Unknown)]
    public void A_failed_purchase_says_why_and_grants_nothing(bool available, int reason, PurchaseStatus expected)
    {
        Connect(Energy with { IsAvailable = available });

        sku.Purchase();
        billing.OnPurchaseFailed(Energy, (StoreFailure)reason);

        Assert.Equal((expected, 0, true), (sku.PurchaseResult!.Status, granted, sku.IsReady));
    }

    private void Connect(params StoreProduct[] products)
    {
        // Set first, so that the products are there when the billing is told of the session.
        store.Products = products;
        billing.OnInitialized(store);
    }

    /// <summary>
    /// Both the store and its connected session, so one list shows the order of calls to either.
    /// </summary>
    private sealed class FakeStore : IAppStore, IAppStoreSession
    {
        public readonly List<string> Calls = [];

        public IReadOnlyList<StoreProduct> Products { get; set; } = [];

        public void Connect(IReadOnlyList<(string Id, StoreProductType Type)> products, IAppStoreObserver observer) =>
            Calls.Add("connect " + string.Join(' ', products.Select(product => product.Id)));

        public void Buy(StoreProduct product) => Calls.Add("buy " + product.Id);

        public void Confirm(StoreProduct product) => Calls.Add("confirm " + product.Id);
    }
}
