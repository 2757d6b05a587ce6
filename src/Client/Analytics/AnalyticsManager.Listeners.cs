/*
 * Decides which happenings in the game become analytics events and builds the attributes that
 * belong to each. Listen makes the subscriptions when the manager is bound; after that the
 * handlers run on their own, filter out what is of no interest and end in TrackEvent. Each handler
 * builds a new map for each event, because TrackEvent takes the map over and adds the common
 * attributes to it. Log entries take a detour through the main thread.
 */
namespace Velmora.Client;

// What is worth an event, and what the event says.
public sealed partial class AnalyticsManager
{
    private void Listen()
    {
        BindEvents(Model.Metrics.Events, OnMetricsEvent);
        BindEvents(Model.Mechanics.Events, OnMechanicsEvent);
        BindEventsNotify(Model.Views.ViewManager.list, (change, view) => OnViewsChanged(change, view.Element?.ViewId));
        BindEvents(Model.AdsApi.Events, OnAdsEvent);
        BindEvents(Model.Orders.Events, OnOrdersEvent);

        // Kept in locals so that the unbind action detaches from the very objects that were
        // attached to, whatever the model returns by then. These are plain events, which need
        // their own removal; without it a released manager would go on receiving them.
        var (tutor, billing, clicks) = (Model.Tutor, Model.Shop.BillingApi, Context.Get<ClickEventsApi>());
        EngineLog.Received += OnLogEntry;
        tutor.OnTutorStepCompleted += OnTutorStepCompleted;
        billing.OnPurchaseEvent += OnPurchase;
        clicks.OnButtonClick += OnButtonClick;
        AddUnbindAction(() =>
        {
            EngineLog.Received -= OnLogEntry;
            tutor.OnTutorStepCompleted -= OnTutorStepCompleted;
            billing.OnPurchaseEvent -= OnPurchase;
            clicks.OnButtonClick -= OnButtonClick;
        });
    }

    private void OnMetricsEvent(MetricsEvent type, object payload)
    {
        if (type != MetricsEvent.ResourceModified || payload is not ResourceModifiedData change)
            return;

        // The sign picks the type and stays in the amount: a delta of 50 is an income of 50, one
        // of -20 an expense of -20.
        TrackEvent(
            change.Delta > 0 ? AnalyticsEventType.income : AnalyticsEventType.expense,
            new()
            {
                ["amount"] = change.Delta,
                ["transactionType"] = change.TransactionType,
                ["resourceType"] = change.ResourceType,
            }
        );
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        // The run is read from the model, not from the payload, so it is described as it stands
        // when the event is raised. Test runs are not reported.
        var run = Model.Mechanics;
        if (run.Config.ClientType == MechanicsClientType.Test)
            return;

        if (type == MechanicsEvent.MechanicsStarted)
            TrackEvent(AnalyticsEventType.taskStarted, TaskAttributes.Started(run));
        else if (type == MechanicsEvent.MechanicsFinished)
            TrackEvent(AnalyticsEventType.taskCompleted, TaskAttributes.Completed(run));
    }

    private void OnOrdersEvent(OrdersEvent type, object payload)
    {
        if (type != OrdersEvent.OrderAvailable)
            return;

        if (payload is Order order)
            TrackEvent(AnalyticsEventType.taskAvailable, TaskAttributes.Available(order));
        else
            Log.Error("Analytics, null payload on order event");
    }

    private void OnViewsChanged(ObsListEvent change, OrvikViewType? view)
    {
        // Only an added view counts as opened; other changes to the list, such as a view being
        // closed, are ignored.
        if (change == ObsListEvent.AddAfter)
            TrackEvent(AnalyticsEventType.screenViewOpened, new() { ["objId"] = view });
    }

    private void OnAdsEvent(AdsApiEvent type, AdsApi ads)
    {
        if (type is not (AdsApiEvent.AdStarted or AdsApiEvent.AdEnded))
            return;

        TrackEvent(
            type == AdsApiEvent.AdStarted ? AnalyticsEventType.adWatchStarted : AnalyticsEventType.adWatchCompleted,
            new() { ["adPlacement"] = ads.Placement?.Placement }
        );
    }

    // Any thread may log.
    private void OnLogEntry(LogEntry entry)
    {
        // TrackEvent changes the state and calls the sinks without a lock, so the work is moved to
        // the main thread. The kind is checked before that, to avoid queuing entries that are not
        // reported.
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            EngineHelper.RunInMain(() => OnError(entry));
    }

    private void OnError(LogEntry entry)
    {
        // The manager may have been unbound between the logging and this call, so the check has to
        // be made here and not in OnLogEntry.
        if (!IsBoundOrBinding)
            return;

        TrackEvent(
            AnalyticsEventType.error,
            new()
            {
                ["objId"] = entry.Kind,
                ["errorStack"] = entry.StackTrace,
                ["errorExtra"] = entry.Message,
            }
        );
    }

    private void OnTutorStepCompleted(string step) =>
        TrackEvent(AnalyticsEventType.tutorialStepCompleted, new() { ["tutorialStep"] = step });

    private void OnPurchase(Sku sku, bool skipped)
    {
        // The pattern also fails for a null result, so a purchase without an outcome is not
        // reported either.
        if (skipped || sku.PurchaseResult is not { IsSuccess: true })
            return;

        // The local price and the currency come from the same offer, so they always match. Without
        // Info that offer is DefaultInfo, and the local price then equals the one sent as the
        // dollar price.
        var offer = sku.Info ?? sku.DefaultInfo;
        TrackEvent(
            AnalyticsEventType.skuPurchase,
            new()
            {
                [PurchaseAttributes.PriceLocal] = offer.price,
                [PurchaseAttributes.PriceUsd] = sku.DefaultInfo.price,
                [PurchaseAttributes.Currency] = offer.priceCurrencyCode,
                [PurchaseAttributes.Product] = sku.id,
            }
        );
    }

    private void OnButtonClick(SceneObject button) =>
        TrackEvent(
            AnalyticsEventType.buttonClick,
            new()
            {
                ["clickPath"] = PathToRoot(button),
                ["clickButton"] = button.Name,
                ["objId"] = "",
            }
        );

    /// <summary>
    /// Runs from the item up to its root: a button Ok in Dialog in Root gives
    /// "Ok-&gt;Dialog-&gt;Root".
    /// </summary>
    private static string PathToRoot(SceneObject item) =>
        item.Parent is { } parent ? $"{item.Name}->{PathToRoot(parent)}" : item.Name;
}
