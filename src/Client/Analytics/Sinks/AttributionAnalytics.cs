/*
 * Passes purchases on to the attribution service under the names that service expects, and ignores
 * other kinds of event. Init hands over the key, starts the service and names the player.
 */
using System.Globalization;

namespace Velmora.Client;

/// <summary>Reports purchases to the attribution service. Without that service, as on a desktop, it drops them.</summary>
public sealed class AttributionAnalytics(AnalyticsManager manager, IAttributionService? service)
    : BaseAnalytics(manager)
{
    public override void Init()
    {
        if (service is null)
            return;

        service.SetDeveloperKey(Manager.Info.AttributionDevKey);
        service.Start(Manager.Info.AttributionDevKey);
        service.SetCustomerId(Manager.Model.PlayerId);
    }

    public override void TrackEvent(AnalyticsEventType eventName, Map<string, object?> attributes)
    {
        if (service is null || eventName != AnalyticsEventType.skuPurchase)
            return;

        // Unboxing works only if the stored value is exactly a float; a price put in the map as a
        // double or decimal would throw here.
        var price = (float)attributes[PurchaseAttributes.PriceLocal]!;
        // The invariant culture keeps the decimal point, as in "1.99", on phones whose language
        // writes a comma.
        service.ReportEvent(
            "af_purchase",
            new Map<string, string?>
            {
                ["af_revenue"] = price.ToString(CultureInfo.InvariantCulture),
                ["af_content_id"] = (string?)attributes[PurchaseAttributes.Product],
                ["af_currency"] = (string?)attributes[PurchaseAttributes.Currency],
            }
        );
    }
}
