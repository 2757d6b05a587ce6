namespace Velmora.Client;

/// <summary>The sign of a building's button, which its animator brings in and takes away.</summary>
public class CityButton : HidableComponent
{
    public Button Button = null!;
    public TriggerAnimator Animator = null!;

    private bool visible;

    public override void Show()
    {
        if (visible)
            return;

        visible = true;
        base.Show();
        Animator.SetTrigger(ShowTrigger);
    }

    public override void Hide()
    {
        if (!visible)
            return;

        visible = false;
        Animator.SetTrigger(HideTrigger);
    }
}
