namespace Velmora.Client;

/// <summary>Switches the game's sound on and off.</summary>
public sealed class SoundButton : BindableComponent<Metrics>
{
    public Button Button = null!;
    public SceneObject OnImage = null!;
    public SceneObject OffImage = null!;

    public static SceneObject Template()
    {
        var view = new SoundButton();
        return Ui.RoundButton(
                "Sound",
                100,
                Ui.Icon("On", Icons.Sound, Palette.Teal, 58).PoppingIn().As(out view.OnImage),
                Ui.Icon("Off", Icons.Muted, Palette.Berry, 58).PoppingIn().As(out view.OffImage)
            )
            .At(Pin.TopRight, -86, HudTemplate.Line - 6)
            .As(out view.Button)
            .With(view);
    }

    protected override void OnBind()
    {
        BindActive(Model.SoundEnabled, OnImage);
        BindActiveInvert(Model.SoundEnabled, OffImage);
        BindClick(Button, Model.ToggleSound);
    }
}
