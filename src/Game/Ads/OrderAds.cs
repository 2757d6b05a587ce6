namespace Velmora.Game;

public class OrderAds : OrvikAdapter
{
    public readonly OrderAdsInfo OrderAdsInfo = Context.GetInfo<OrderAdsInfo>();
}
