/*
 * Calls ToggleSound on a click and shows one of two images by SoundEnabled, so the picture follows
 * the model and not the click.
 */
namespace Velmora.Client;

/// <summary>Switches the game's sound on and off.</summary>
public sealed class SoundButton : BindableComponent<Metrics>
{
    public Button Button = null!;
    public SceneObject OnImage = null!;
    public SceneObject OffImage = null!;

    protected override void OnBind()
    {
        BindActive(Model.SoundEnabled, OnImage);
        BindActiveInvert(Model.SoundEnabled, OffImage);
        BindClick(Button, Model.ToggleSound);
    }
}
