namespace Velmora.Client;

/// <summary>A fader that darkens everything around its rectangle. Its button is the dark part.</summary>
public sealed class ReverseMaskPointer : Fader
{
    public Graphic? FaderImage;

    private Button button = null!;

    public override void Init()
    {
        base.Init();
        button = Object.Get<Button>();
    }

    public override void Fade(Rectangle target, Action onClick)
    {
        base.Fade(target, onClick);
        button.ClearListeners();
        button.Clicked += onClick;
    }

    public override void ShowSceneObjects() => FaderImage?.Enabled = true;

    public override void HideSceneObjects()
    {
        base.HideSceneObjects();
        FaderImage?.Enabled = false;
    }
}
