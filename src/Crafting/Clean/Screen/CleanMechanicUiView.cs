namespace Velmora.Crafting;

/// <summary>The interface of a clean run. Against the clock the bar shows the time, and a figure the progress.</summary>
public sealed class CleanMechanicUiView : AbstractMechanicsUiView
{
    public SelectBrushPanel SelectBrushPanel = null!;
    public Toggle RotateToggle = null!;
    public SceneObject CleanPercentHolder = null!;
    public Label CleanPercent = null!;

    public IBrush Setup(BrushData cleanBrushData) =>
        SelectBrushPanel.Setup([cleanBrushData], [cleanBrushData], _ => { })[0];

    protected override void OnBind()
    {
        BindActiveInvert(Model.Completed, Object);
        base.OnBind();
        BindToggle(Model.Clean.Autorotate, RotateToggle, Model.Clean.SetAutorotate);
        CleanPercentHolder.Active = Model.Config.IsTimerMechanics();
        if (CleanPercentHolder.Active)
            BindText(Model.Clean.PercentProgress, CleanPercent);
    }
}
