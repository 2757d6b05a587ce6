/*
 * Listens to the paint notices of CleanController, passes them to the clean model, and recounts
 * the mask after each painted point and at the end of a stroke. Once the percentage reaches 100 it
 * sets MudCompleted, on which the hub ends the run. Binding has to come before StartNewClean, and
 * Cleanup takes off the listeners that the two added.
 */
namespace Velmora.Crafting;

/// <summary>Turns the strokes of a clean run into its progress.</summary>
public sealed class CleanMudController : BindableComponent<Mechanics>, INoticeListener<PaintEvent>
{
    public CleanController CleanupController = null!;
    public PaintParticlesFactory ParticlesFactory = null!;

    private MechanicsClean Clean => Model.Clean;

    public void StartNewClean(CameraController camera, ModelView modelView, MeshObject combinedModel, IBrush brush)
    {
        CleanupController.Setup(modelView, combinedModel, brush, camera, Model.Config.CleanBrushSize);
        CleanupController.AddListener(this);
    }

    public void Notify(PaintEvent type, EventData data)
    {
        switch (type)
        {
            case PaintEvent.StartDrawing:
                Clean.OnStart(data.Get<Vector3>(0));
                CleanupController.CameraController.LockInput();
                break;
            case PaintEvent.FinishDrawing:
                CleanupController.CameraController.UnlockInput();
                Clean.OnFinish();
                UpdateProgress();
                break;
            case PaintEvent.DrawingOutsideModel:
                Clean.OnCleanOutsideModel();
                break;
            case PaintEvent.DrawOnPoint:
                Clean.OnCleanModel(data.Get<Vector3>(0), data.Get<float>(3), data.Get<float>(4));
                UpdateProgress();
                break;
        }
    }

    public void Cleanup()
    {
        CleanupController.RemoveListener(this);
        CleanupController.RemoveListener(ParticlesFactory);
        ParticlesFactory.Cleanup();
    }

    protected override void OnBind()
    {
        // Reset before the hub starts to listen, so that a value left by an earlier run cannot end
        // this one.
        Clean.MudCompleted.SetFalse();
        Clean.PercentProgress.Set(0);
        CleanupController.AddListener(ParticlesFactory);
        CleanupController.AutoRotation = Model.MechanicsInfo.CleanAutoRotation;
        CleanupController.AutoRotationSpeed = new(Model.Config.CleanRotationSpeed, 0);
    }

    // Completing the mud destroys the mask, so that has to be the last thing that a notice does.
    private void UpdateProgress()
    {
        var counter = CleanupController.AreaCounter;
        // Until the counter has measured what a full clean would clear, there is no total to set
        // the cleared texels against.
        if (!counter.IsMeasured)
            return;

        // Counts the whole mask afresh, so going over a clear spot again adds nothing. In a mask
        // of 1000 texels with 700 still solid, 300 are clear.
        counter.Recalculate();
        var needed = Model.MechanicsInfo.CleanMinAreaPercent;
        if (UpdateProgressView(counter.TotalClearPixels, counter.TotalPixelsToClear, needed) >= 100)
            Clean.MudCompleted.SetTrue();
    }

    private int UpdateProgressView(int value, int maxValue, float minCleanAreaPercent)
    {
        var percent = MathUtils.ClampPercentsProgress(value, maxValue, minCleanAreaPercent);
        Clean.PercentProgress.Set(percent);
        return percent;
    }
}
