/*
 * Keeps a dialog and a replica index, from which the Current properties derive the text, the
 * speaking side and the characters. StartDialog rewinds the index, seats the actors and opens the
 * view; OnSkip and NextReplica then move through the replicas until the last one closes the view
 * and raises OnDialogEnd. The two actors hold their own state, so UpdateActors must run before a
 * new replica can show the right characters.
 */
namespace Velmora.Game;

/// <summary>Plays conversations between the characters, one replica at a time. A running dialog is not saved.</summary>
public class Dialogs : OrvikAdapter
{
    public readonly InfoSetIdString<DialogInfo> DialogInfoSet = Context.GetInfoSetIdString<DialogInfo>("dialogs");
    public readonly IntHolder CurrentReplicaIndex = new();

    /// <summary>The whole text of the current replica is on screen.</summary>
    public readonly BoolHolder Printed = new();
    public readonly DialogActor LeftDialogActor;
    public readonly DialogActor RightDialogActor;

    /// <summary>The dialog being played, or the last one that was.</summary>
    public DialogInfo? CurrentDialog;

    public Dialogs()
    {
        LeftDialogActor = new DialogActor(DialogActorSide.left) { Manager = this };
        RightDialogActor = new DialogActor(DialogActorSide.right) { Manager = this };
    }

    public event Action? OnDialogEnd;

    public string? CurrentText => CurrentDialog?.GetReplicaText(Index + 1);
    public DialogActorSide? CurrentSide => CurrentDialog?.Side[Index];
    public CharacterInfo? CurrentActor => FindCharacter(CurrentDialog?.Actor[Index]);
    public CharacterInfo? CurrentSecondActor => FindCharacter(CurrentDialog?.SecondActor[Index]);
    /// <summary>
    /// When the speaker is on the left, the second actor goes to the right, and the reverse.
    /// Without a dialog both sides are null.
    /// </summary>
    public CharacterInfo? CurrentLeftActor => CurrentSide == DialogActorSide.left ? CurrentActor : CurrentSecondActor;
    public CharacterInfo? CurrentRightActor => CurrentSide == DialogActorSide.right ? CurrentActor : CurrentSecondActor;

    private int Index => CurrentReplicaIndex.Get();

    public override void Clear()
    {
        CurrentReplicaIndex.Set(0);
        CurrentDialog = null;
        base.Clear();
    }

    public void StartDialog(string id)
    {
        CurrentDialog = DialogInfoSet.GetById(id);
        // Rewound before the actors are read, as the old index may lie beyond the end of a shorter
        // dialog.
        CurrentReplicaIndex.Set(0);
        UpdateActors();
        ViewShow();
    }

    /// <summary>False when there is no such dialog.</summary>
    public bool StartDialogSafe(string id)
    {
        if (DialogInfoSet.FindById(id) == null)
            return false;

        StartDialog(id);
        return true;
    }

    public void NextReplica()
    {
        LangHelper.Validate(CurrentDialog != null);
        // Reset on the last replica too, because StartDialog does not do it for the next dialog.
        Printed.SetFalse();
        // With three replicas, index 1 moves on to 2, and index 2 ends the dialog.
        if (Index >= CurrentDialog.Actor.Length - 1)
        {
            ViewHide();
            return;
        }

        CurrentReplicaIndex.Add(1);
        UpdateActors();
    }

    /// <summary>The first tap completes the text, the second moves on.</summary>
    public void OnSkip()
    {
        if (Printed.Get())
            NextReplica();
        else
            Printed.SetTrue();
    }

    public void OnPrintComplete() => Printed.SetTrue();

    public void UpdateActors()
    {
        LeftDialogActor.Show(CurrentLeftActor, CurrentSide);
        RightDialogActor.Show(CurrentRightActor, CurrentSide);
    }

    public void ViewShow()
    {
        // A dialog started over another one reuses the open view and its HUD lock.
        if (IsViewShown(OrvikViewType.Dialogs_DialogView))
            return;

        Views.HudHidden.AddLock(this);
        ViewShow(OrvikViewType.Dialogs_DialogView);
    }

    public void ViewHide()
    {
        ViewHide(OrvikViewType.Dialogs_DialogView);
        Views.HudHidden.RemoveLock(this);
        // Raised last: if it came first, a dialog started by a listener would find the view still
        // open and then be hidden by this method.
        OnDialogEnd?.Invoke();
    }

    private CharacterInfo? FindCharacter(string? id) =>
        id is null or DialogInfo.Nobody ? null : CharacterInfoSet.GetById(id);
}
