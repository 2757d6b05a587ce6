/*
 * Forwards purchases to the social network and holds events back until its service is ready. Init
 * starts the service; until it calls OnStarted, events wait in a queue, which is then emptied in
 * order through TrackEvent.
 */
namespace Velmora.Client;

/// <summary>Reports purchases to the social network. Without that service, as on a desktop, it drops them.</summary>
public sealed class SocialAnalytics(AnalyticsManager manager, ISocialService? service) : BaseAnalytics(manager)
{
    /// <summary>
    /// Takes events of any type, as the filter for purchases is applied only when they are sent on.
    /// </summary>
    private readonly Queue<(AnalyticsEventType Type, Map<string, object?> Attributes)> initBuffer = [];
    private bool started;

    public override void Init() => service?.Start(OnStarted);

    public override void TrackEvent(AnalyticsEventType eventName, Map<string, object?> attributes)
    {
        if (service is null)
            return;

        if (!started)
            initBuffer.Enqueue((eventName, attributes));
        else if (eventName == AnalyticsEventType.skuPurchase)
            service.ReportEvent(
                "fb_mobile_purchase",
                (float)attributes[PurchaseAttributes.PriceLocal]!,
                new Map<string, object?>
                {
                    ["fb_content_type"] = "product",
                    ["fb_content_id"] = attributes[PurchaseAttributes.Product],
                    ["fb_currency"] = attributes[PurchaseAttributes.Currency],
                }
            );
    }

    private void OnStarted()
    {
        // Must be set before the loop: otherwise TrackEvent would put each event back into the
        // queue, and the loop would not end.
        started = true;
        service!.ReportActivation();
        while (initBuffer.TryDequeue(out var waiting))
            TrackEvent(waiting.Type, waiting.Attributes);
    }
}
