namespace Velmora.Client;

/// <summary>The town screen. Its own sound button shows when the head-up display, which has one too, is away.</summary>
public sealed class MainView : PlanimatorView<Player>
{
    public CityView CityView = null!;
    public SoundButton SoundButton = null!;

    /// <summary>The way from a finished order to the shelves leads through the town, which must not flash up.</summary>
    public SceneObject Curtain = null!;

    private long boundInFrame;

    public override void PlayAnimation(string name, Action? onComplete = null)
    {
        Curtain.Active = name == AnimationNames.Hide && Frame.Count == boundInFrame;
        base.PlayAnimation(name, onComplete);
    }

    protected override void OnBind()
    {
        boundInFrame = Frame.Count;
        Curtain.Active = false;
        BindBindable(Model, CityView);
        BindActiveInvert(Model.Views.SoundButtonHidden, SoundButton);
        BindBindable(Model.Metrics, SoundButton);
    }
}
