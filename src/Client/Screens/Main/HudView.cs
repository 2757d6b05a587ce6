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
    }
}
