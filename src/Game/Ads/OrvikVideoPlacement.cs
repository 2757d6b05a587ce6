namespace Velmora.Game;

/// <summary>A place where the game offers an advertisement, once the player has starred enough orders.</summary>
public class OrvikVideoPlacement : AdsPlacement
{
    public OrvikVideoPlacement(OrvikAdapter adapter, OrvikVideoPlacementType type)
    {
        Adapter = adapter;
        Type = type;
        Info = Player.VideoPlacementInfoSet.GetById(type);
        Placement = type.ToString();
    }

    public OrvikAdapter Adapter { get; }

    public OrvikVideoPlacementType Type { get; }

    public OrvikVideoPlacementInfo Info { get; }

    public Player Player => Adapter.Player;

    public bool Locked => Player.Orders.GetStarredOrderCount() < Info.unlock;

    public bool Unlocked() => !Locked;

    public override bool UpdateAvailable() =>
        Type.IsInterstitial() ? InterstitialUpdateAvailable() : VideoUpdateAvailable();

    public override bool ShowAds(object? payload = null)
    {
        Payload = payload;
        Error = null;
        Reward = null;
        return Type.IsInterstitial() ? Model.ShowInterstitial(this) : Model.ShowRewardedVideo(this);
    }

    protected override void OnBind()
    {
        BindToHolder(Model.RewardedVideoAvailable, Refresh);
        AddCriteria(nameof(Unlocked), Unlocked);
        // Stars become fame, so a change of fame is the sign that the lock may have opened.
        BindToHolder(Adapter.Resources.Fame.holder, Refresh);
    }

    private void Refresh() => UpdateAvailable();
}
