/*
 * Binds both actors, the text and the buttons to one Dialogs model. A change of
 * CurrentReplicaIndex restarts the typewriter, and the Next button is active only while Printed is
 * set.
 */
namespace Velmora.Client;

/// <summary>A conversation between two neighbours. It stays open while the replicas change under it.</summary>
public sealed class DialogView : BindableComponent<Dialogs>
{
    public DialogActorView LeftDialogActorView = null!;
    public DialogActorView RightDialogActorView = null!;
    public DialogTextView dialogTextView = null!;
    public Button NextButton = null!;
    public Button SkipButton = null!;

    protected override void OnBind()
    {
        BindBindable(Model.LeftDialogActor, LeftDialogActorView);
        BindBindable(Model.RightDialogActor, RightDialogActorView);
        BindClick(NextButton, Model.NextReplica);
        BindActive(Model.Printed, NextButton);
        BindClick(SkipButton, Model.OnSkip);
        BindToHolder(Model.CurrentReplicaIndex, RestartTypewriter);
        // The typewriter is bound by hand in RestartTypewriter, so it is unbound by hand too.
        AddUnbindAction(dialogTextView.Unbind);
    }

    private void RestartTypewriter()
    {
        // Unbinding comes first, to cancel the tween of the previous replica.
        dialogTextView.Unbind();
        dialogTextView.Bind(Model);
    }
}
