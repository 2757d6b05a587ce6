namespace Velmora.Client;

/// <summary>The town screen. Its own sound button shows when the head-up display, which has one too, is away.</summary>
public sealed class MainView : PlanimatorView<Player>
{
    public CityView CityView = null!;
    public SoundButton SoundButton = null!;

    protected override void OnBind()
    {
        BindBindable(Model, CityView);
        BindActiveInvert(Model.Views.SoundButtonHidden, SoundButton);
        BindBindable(Model.Metrics, SoundButton);
    }
}
