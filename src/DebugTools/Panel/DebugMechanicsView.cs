namespace Velmora.DebugTools;

/// <summary>The tab that ends the run on screen. Without a run its buttons do nothing.</summary>
public sealed class DebugMechanicsView : BindableComponent<Player>
{
    public DebugView Panel = null!;
    public Button MechanicsCompleteButton = null!;
    public Button MechanicsFinishButton = null!;

    private static bool IsRunOnScreen => GameManager.Instance!.EngineOrvik!.IsRunOnScreen;

    protected override void OnBind()
    {
        BindClick(MechanicsCompleteButton, () => Complete(andContinue: false));
        BindClick(MechanicsFinishButton, () => Complete(andContinue: true));
    }

    private void Complete(bool andContinue)
    {
        if (!IsRunOnScreen)
            return;

        // The panel lies over the run's popups, which must not outlive the run.
        Model.Mechanics.OnInfoHide();
        Model.Mechanics.OnExitCancel();
        Model.Mechanics.OnMechanicsCompleted();
        if (andContinue)
            Model.MechanicsClientAdapter.OnCompletedViewContinue();
        Panel.CloseView();
    }
}
