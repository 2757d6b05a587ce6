/*
 * Takes products through fetching, buying and granting, with a captured dialog standing for the
 * shop. Pressing a dialog button delivers the result; the purchase event then records the status
 * and the skip flag, and the grant callback counts what was handed out. The last test leaves the
 * dialog out and works on the list of pending purchases directly.
 */
namespace Velmora.Framework.Tests;

public class BillingApiTests
{
    private readonly BillingApi billing;
    private readonly List<(PurchaseStatus Status, bool Skip)> answers = [];
    private DialogMessage? dialog;
    private int grants;

    public BillingApiTests()
    {
        ProcessState.Reset();
        // Has to follow the reset, which forgets the registered services and would take this
        // loader along.
        Context.Get<InfoApi>().loaders.Add((_, _) => new List<SkuInfo> { new() { id = "pack" } });
        DialogMessage.Launch = request => dialog = request;
        billing = new BillingApi();
        // The status is read while the event runs, so answers holds what each purchase had at that
        // moment.
        billing.OnPurchaseEvent += (sku, skip) => answers.Add((sku.PurchaseResult!.Status, skip));
    }

    [Theory]
    [InlineData("Ok", false, PurchaseStatus.Success, 1)]
    [InlineData("Ok", true, PurchaseStatus.Success, 0)]
    [InlineData("Cancel", false, PurchaseStatus.UserCancelled, 0)]
    [InlineData("Error", false, PurchaseStatus.Error, 0)]
    public void Only_a_success_that_is_not_skipped_grants(string button, bool skip, PurchaseStatus status, int granted)
    {
        billing.NeedSkipConsumed = skip;
        var sku = Fetched(() => grants++);
        sku.Purchase();

        dialog!.actions[button]!();

        Assert.Equal([(status, skip)], answers);
        // A skipped success still reports Success but grants nothing, and after each outcome the
        // product is Ready to be bought again.
        Assert.Equal((granted, SkuState.Ready), (grants, sku.State.Get()));
    }

    [Fact]
    public void A_purchase_that_cannot_begin_is_declined_and_disturbs_no_other()
    {
        // This product was not fetched, so Purchase throws without an event, while PurchaseSafety
        // reports PaymentDeclined.
        var draft = billing.GetSku("pack", () => { });
        Assert.Throws<InvalidOperationException>(draft.Purchase);
        draft.PurchaseSafety();
        Fetched(() => grants++).PurchaseSafety();
        // The purchase before it still waits for its dialog, so this one is declined at once and
        // its answer precedes the other's Success.
        Fetched(() => { }).PurchaseSafety();

        dialog!.actions["Ok"]!();

        Assert.Equal(
            [PurchaseStatus.PaymentDeclined, PurchaseStatus.PaymentDeclined, PurchaseStatus.Success],
            answers.Select(answer => answer.Status)
        );
        Assert.Equal(1, grants);
    }

    [Fact]
    public void A_product_can_be_bought_again_after_granting_failed()
    {
        var sku = Fetched(() => throw new IOException());
        sku.Purchase();
        // The exception from the grant reaches the caller, yet the purchase must be closed by
        // then, or the next attempt would be declined.
        Assert.Throws<IOException>(() => billing.OnPurchaseResult(PurchaseStatus.Success));

        sku.PurchaseSafety();

        Assert.Same(sku, billing.PurchasingSku);
    }

    [Fact]
    public void Pending_purchases_are_handed_over_once_each_even_across_a_failure()
    {
        PurchaseResult first = new(),
            second = new();
        var received = new List<PurchaseResult>();
        var failing = true;
        // With nothing pending the handler is kept, and a second one is refused meanwhile. The
        // throw comes before Add, so received lists completed deliveries only.
        billing.CheckForPendingPurchases(result =>
            received.Add(failing && result == second ? throw new IOException() : result)
        );
        Assert.Throws<InvalidOperationException>(() => billing.CheckForPendingPurchases(_ => { }));

        billing.PendingPurchases.AddRange([first, second]);
        Assert.Throws<IOException>(billing.HandlePendingPurchases);
        failing = false;
        // The first result was taken off the list when it was delivered; the second stayed because
        // its handler threw, and is now offered again.
        billing.HandlePendingPurchases();

        Assert.Equal([first, second], received);
        // The earlier handler has been served, so a new one is accepted.
        billing.CheckForPendingPurchases(_ => Assert.Fail("Nothing is pending any more"));
    }

    private Sku Fetched(Action grant)
    {
        var sku = billing.GetSku("pack", grant);
        sku.Fetch();
        return sku;
    }
}
