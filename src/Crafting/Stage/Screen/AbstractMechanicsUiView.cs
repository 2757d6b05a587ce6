namespace Velmora.Crafting;

/// <summary>The interface of a mechanic: at the least its progress or, against the clock, its time.</summary>
public abstract class AbstractMechanicsUiView : BindableComponent<Mechanics>
{
    public MechanicsProgressBarView ProgressBarView = null!;
    public MechanicsTimeBarView TimeBarView = null!;

    /// <summary>For templates: both bars, wired to this view, in their place beside the exit button.</summary>
    public SceneObject Bars() =>
        Ui.Box(
            "Bars",
            MechanicsProgressBarView.Template().As(out ProgressBarView),
            MechanicsTimeBarView.Template().As(out TimeBarView)
        );

    protected override void OnBind()
    {
        BindBindable(Model, ProgressBarView);

        var timed = Model.Config.IsTimerMechanics();
        TimeBarView.SetActive(timed);
        if (timed)
            BindBindable(Model.Timer, TimeBarView);
    }
}
