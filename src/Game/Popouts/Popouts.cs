/*
 * Turns ad and purchase events into toasts. Start subscribes one handler to each source and Clear
 * removes both, so the two methods must change together. A handler picks the type, and ShowPopout
 * wraps it in a new Popout for the view.
 */
namespace Velmora.Game;

/// <summary>Shows a toast when an advertisement fails or pays out, and when a purchase fails.</summary>
public class Popouts : OrvikAdapter
{
    private static readonly int[] NoConnectionCodes = [508, 520];

    public override bool IsPersistent => false;

    public override void Start()
    {
        Shop.BillingApi.OnPurchaseEvent += OnPurchase;
        AdsApi.Events.AddListener(OnAdsEvent);
    }

    public override void Clear()
    {
        base.Clear();
        Shop.BillingApi.OnPurchaseEvent -= OnPurchase;
        AdsApi.Events.RemoveListener(OnAdsEvent);
    }

    public void ShowPopout(PopoutType type) =>
        ViewShow(OrvikViewType.Popouts_PopoutView, new Popout { Manager = this, Type = type });

    public void HidePopout(Popout popout) => ViewHide(OrvikViewType.Popouts_PopoutView, popout);

    [HttpInvoke]
    public void ShowPopoutPurchaseFail() => ShowPopout(PopoutType.PurchaseFail);

    private void OnAdsEvent(AdsApiEvent type, AdsApi ads)
    {
        // A failure without an error counts as code 0, which is not listed, so it shows AdsError;
        // code 508 shows NetworkError.
        if (type == AdsApiEvent.AdRewarded)
            ShowPopout(PopoutType.AdsReward);
        else if (type == AdsApiEvent.AdShowFailed)
            ShowPopout(
                NoConnectionCodes.Contains(ads.Error?.code ?? 0) ? PopoutType.NetworkError : PopoutType.AdsError
            );
    }

    private void OnPurchase(Sku sku, bool skip)
    {
        // A missing PurchaseResult gives a null status, which is neither exempt value, so it too
        // shows the failure toast.
        if (!skip && sku.PurchaseResult?.Status is not (PurchaseStatus.UserCancelled or PurchaseStatus.Success))
            ShowPopoutPurchaseFail();
    }
}
