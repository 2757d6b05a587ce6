/*
 * Fills the toast from its model, shows it, and hides it after ShowTime seconds or on a tap. Both
 * ways end in Hide, where the visible flag lets just the first one through. The manager is told to
 * drop the popout only after the hide clip has had time to play.
 */
namespace Velmora.Client;

/// <summary>A toast: it stays for a few seconds, or until it is tapped.</summary>
public sealed class PopoutView : BindableComponent<Popout>
{
    public float ShowTime = 3;
    public Label MessageText = null!;
    public SceneObject GoodNews = null!;
    public SceneObject BadNews = null!;
    public TriggerAnimator Animator = null!;

    [DefaultButton]
    public Button CloseButton = null!;

    private bool visible;
    private float hideDuration;

    /// <summary>
    /// Takes the length of the first clip whose name starts with the hide name, or 0 if there is
    /// none.
    /// </summary>
    protected override void OnCreate() =>
        hideDuration =
            Animator.Clips.Find(clip => clip.Name.StartsWith(AnimationNames.Hide, StringComparison.Ordinal))?.Length
            ?? 0;

    protected override void OnBind()
    {
        MessageText.Text = Model.Message ?? "";
        BadNews.Active = Model.Type.IsNegativeType();
        GoodNews.Active = !BadNews.Active;
        BindClick(CloseButton, Hide);
        Show();
    }

    protected override void OnUnbind()
    {
        // Drops the pending delays, so that a timer started for this popout cannot act once the
        // view is unbound.
        Tweens.Cancel(Object);
        visible = false;
    }

    private void Show()
    {
        visible = true;
        if (Model.Type.IsNegativeType())
            OrvikSoundsApi.Instance.OnNegativeNotification();
        else
            OrvikSoundsApi.Instance.OnPopupOpen();
        Animator.SetTrigger(AnimationNames.Show);
        Tweens.Delay(Object, ShowTime, Hide);
    }

    private void Hide()
    {
        // A tap does not cancel the ShowTime delay; if that fires later, it ends here.
        if (!visible)
            return;

        visible = false;
        Animator.SetTrigger(AnimationNames.Hide);
        Tweens.Delay(Object, hideDuration, () => Model.Manager.HidePopout(Model));
    }
}
