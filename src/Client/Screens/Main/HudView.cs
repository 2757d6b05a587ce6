namespace Velmora.Client;

/// <summary>The head-up display: energy, fame and the sound button along the top.</summary>
public sealed class HudView : BindableComponent<Player>
{
    public EnergyBarView EnergyBarView = null!;
    public ResourceView FameView = null!;
    public Graphic FameIcon = null!;
    public SoundButton SoundButton = null!;

    protected override void OnBind()
    {
        BindActiveInvert(Model.Views.HudHidden, Object);
        BindBindable(Model.Energy, EnergyBarView);
        BindBindable(Model.Metrics.Resources.Fame, FameView);
        BindBindable(Model.Metrics, SoundButton);

        // Both open the shop, and while the tutorial freezes the menu nothing would lead back from there.
        BindInteractable(Model.Views.MenuButtonsEnabled, EnergyBarView.Button, invert: true);
        BindInteractable(Model.Views.MenuButtonsEnabled, FameView.Button, invert: true);
    }
}
