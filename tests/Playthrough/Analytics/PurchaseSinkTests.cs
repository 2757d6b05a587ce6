/*
 * Buys through the game's billing code and checks what reaches the social and attribution services
 * and the event store. The constructor swaps in three fakes before the game starts; they note the
 * calls they get, or keep the callback they are handed until the test invokes it. That lets a test
 * choose how late a service starts or an advertising id arrives. Buy takes one product from price
 * to purchase result, and needs a started game.
 */
namespace Velmora.Playthrough;

/// <summary>What a phone's outside services are told.</summary>
public sealed class PurchaseSinkTests : AnalyticsTest
{
    private const string Cup = "hollin.velmora.energy_cup";
    private const string Flask = "hollin.velmora.energy_flask";

    private readonly FakeSocial social = new();
    private readonly FakeAttribution attribution = new();
    private readonly FakeIdSource ids = new();

    public PurchaseSinkTests()
    {
        game.Services = services => services with { Social = social, Attribution = attribution, AdvertisingId = ids };
        game.Setup = () => Context.GetInfo<AnalyticsInfo>().AttributionDevKey = "dev";
    }

    [Fact]
    public void Only_paid_purchases_reach_the_services_and_the_social_one_gets_them_once_it_has_started()
    {
        game.Start();
        Buy(Cup, 1.5f);
        Buy(Cup, 8, PurchaseStatus.PaymentDeclined);
        Buy(Cup, 9, skipped: true);
        Buy(Flask, 2.5f);
        // The two paid purchases so far are held back by the game, not lost: they arrive in order,
        // after the activation, once Started is invoked.
        Assert.Empty(social.Calls);
        social.Started!();
        Buy(Cup, 3);

        // Concatenating a dictionary writes each pair as [key, value], so the order of the
        // parameters is checked as well.
        static string Social(float price, string product) =>
            $"fb_mobile_purchase {price} [fb_content_type, product][fb_content_id, {product}][fb_currency, EUR]";
        static string Attributed(string price, string product) =>
            $"af_purchase [af_revenue, {price}][af_content_id, {product}][af_currency, EUR]";
        Assert.Equal(["activated", Social(1.5f, Cup), Social(2.5f, Flask), Social(3, Cup)], social.Calls);
        // The first three calls are the service's setup; the purchases follow from the fourth on.
        Assert.Equal(["key dev", "start dev", $"customer {game.Player.PlayerId}"], attribution.Calls[..3]);
        Assert.Equal([Attributed("1.5", Cup), Attributed("2.5", Flask), Attributed("3", Cup)], attribution.Calls[3..]);
        Assert.Equal(
            $"{{'skuPriceLocal':1.5,'skuPriceUsd':0.99,'skuCurrency':'EUR','purchasedSku':'{Cup}'}}",
            Own(Stored(AnalyticsEventType.skuPurchase)[0])
        );
    }

    [Fact]
    public void An_advertising_id_that_came_late_is_known_from_the_next_runs_first_event()
    {
        game.Start();
        // The first session's opening event is already stored by now, without an id, hence the
        // null expected for it below.
        ids.Answer!("ad-7");
        Analytics.TrackEvent(AnalyticsEventType.buttonClick);

        game.Restart();

        var sessions = Stored(AnalyticsEventType.sessionBegin);
        Assert.Equal([null, "ad-7"], sessions.Select(record => (string?)record["advertisingId"]));
        Assert.Equal("device-3", (string?)sessions[0]["appsflyerId"]);
    }

    private void Buy(string product, float euros, PurchaseStatus status = PurchaseStatus.Success, bool skipped = false)
    {
        var billing = game.Player.Shop.BillingApi;
        var sku = billing.GetSku(product, () => { });
        // Put into the fetching state by hand so that the offer below can be handed in as the
        // store's answer, which gives the product its price before it is bought.
        sku.State.Set(SkuState.Fetching);
        var offer = new SkuInfo
        {
            id = product,
            price = euros,
            priceCurrencyCode = "EUR",
        };
        billing.OnFetchResult(sku, new FetchResult { Info = offer });

        sku.Purchase();
        // Set on every call, so that a skipped purchase does not affect the next one, and before
        // the result, which is when it counts. The result names no product: it applies to the
        // purchase just begun.
        billing.NeedSkipConsumed = skipped;
        billing.OnPurchaseResult(status);
    }

    private sealed class FakeSocial : ISocialService
    {
        public readonly List<string> Calls = [];
        public Action? Started;

        /// <summary>
        /// Only keeps the callback, so the service counts as not started until the test invokes it.
        /// </summary>
        public void Start(Action started) => Started = started;

        public void ReportActivation() => Calls.Add("activated");

        public void ReportEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
            Calls.Add($"{name} {valueToSum} {string.Concat(parameters)}");
    }

    private sealed class FakeAttribution : IAttributionService
    {
        public readonly List<string> Calls = [];

        public string DeviceId => "device-3";

        public void SetDeveloperKey(string? key) => Calls.Add($"key {key}");

        public void Start(string? key) => Calls.Add($"start {key}");

        public void SetCustomerId(string? playerId) => Calls.Add($"customer {playerId}");

        public void ReportEvent(string name, IReadOnlyDictionary<string, string?> values) =>
            Calls.Add($"{name} {string.Concat(values)}");
    }

    private sealed class FakeIdSource : IAdvertisingIdSource
    {
        public Action<string?>? Answer;

        public void RequestAdvertisingId(Action<string?> answer) => Answer = answer;
    }
}
