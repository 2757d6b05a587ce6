namespace Velmora.Client;

/// <summary>Darkens the screen around the decorated element, and swallows taps on the dark.</summary>
public sealed class TutorFaderView : BindableComponent<ComponentDecoration>
{
    public Fader Pointer = null!;

    protected override void OnBind()
    {
        var target = OrvikViewApi.Instance.ResolveSceneObject(Model.ComponentRef).Get<Rectangle>();
        Pointer.Init();
        Pointer.Fade(target, LangHelper.VoidAction);
    }

    protected override void OnUnbind()
    {
        Pointer.HideSceneObjects();
        Pointer.SetActive(false);
    }
}
