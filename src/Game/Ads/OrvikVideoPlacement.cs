namespace Velmora.Game;

public class OrvikVideoPlacement(OrvikAdapter adapter, OrvikVideoPlacementType type) : AdsPlacement
{
    public readonly OrvikAdapter Adapter = adapter;
    public readonly OrvikVideoPlacementType Type = type;

    public override bool ShowAds(object? payload = null) => throw new NotImplementedException();

    public override bool UpdateAvailable() => throw new NotImplementedException();
}
