/*
 * Turns brush input in a paint run into stroke state, mechanics events and a star result. Start
 * picks the opening colour, then each stroke over the model passes through OnStroke of the base
 * class, which stores the point, fires the event and may praise. Colour and brush choices land in
 * holders that others can watch. At the end the number of met criteria is looked up in a table to
 * give the stars, and Clear empties the holders.
 */
using System.Numerics;

namespace Velmora.Game;

/// <summary>The brush, the colour and the state of the task in a paint run.</summary>
public class MechanicsPaint : MechanicsSurfaceAdapter
{
    public readonly InfoSet<PaintMechanicsResultInfo> ResultInfoSet = Context.GetInfoSet<PaintMechanicsResultInfo>(
        "paintMechanicsResultInfo"
    );

    public readonly BoolHolder ModelReady = new();

    /// <summary>Enough is painted for the player to finish.</summary>
    public readonly BoolHolder ReadyToComplete = new();

    /// <summary>The player has declared the painting finished.</summary>
    public readonly BoolHolder Completed = new();
    public readonly BoolHolder CompletePaintTask = new();
    public readonly BoolHolder CompleteBrushTask = new();

    public readonly StringHolder SelectedBrush = new();
    public readonly Holder<ColorInstance?> SelectedColor = new();
    public PaintBrushType ActiveBrushType;

    /// <summary>How many criteria of its task the finished painting met.</summary>
    public int SuccessCriterias;

    /// <summary>
    /// With 80 here, a painted share of 40 fills half the bar; the base class caps it at 1.
    /// </summary>
    protected override float FullPercent => MechanicsInfo.PaintProgressBarTreshold;
    /// <summary>
    /// With 25 here, the first stroke already earns praise (25 * 0 &lt;= 0), the next comes at 25,
    /// then 50.
    /// </summary>
    protected override float GoodJobInterval => MechanicsInfo.GJPaintInterval;

    public override void Start()
    {
        var colors = Model.ColorInstances;
        // Outside Free mode the configured colour must be among the model's colours, or First
        // throws. Free needs at least one colour.
        OnNewActiveColor(
            Config.PaintMode.IsColorRequired() ? colors.First(color => color.GetId() == Config.PaintColorId) : colors[0]
        );
        SetAutorotate(MechanicsInfo.PaintAutoRotation);
    }

    public override void Clear()
    {
        ModelReady.Clear();
        Completed.Clear();
        SelectedBrush.Clear();
        SelectedColor.Clear();
        ReadyToComplete.Clear();
        CompletePaintTask.Clear();
        CompleteBrushTask.Clear();
        // Turns autorotation back on and restarts the praise count.
        base.Clear();
    }

    public void OnStartPaint(Vector3 position)
    {
        Position = position;
        Fire(MechanicsEvent.MechanicsPaintStart);
    }

    public void OnPaintModel(Vector3 position, float dx, float dy) =>
        OnStroke(MechanicsEvent.MechanicsPaintModel, position, dx, dy);

    public void OnPaintOutsideModel() => Fire(MechanicsEvent.MechanicsPaintOutsideModel);

    public void OnFinishPaint() => Fire(MechanicsEvent.MechanicsPaintFinish);

    public void OnNewActiveColor(ColorInstance color) => SelectedColor.Set(color);

    public void OnNewActiveBrush(string brushId, PaintBrushType type)
    {
        // Set before the brush id, so that whoever reacts to SelectedBrush reads the matching
        // type.
        ActiveBrushType = type;
        SelectedBrush.Set(brushId);
    }

    public void OnShowColors() => Model.ViewShow(OrvikViewType.Mechanics_Paint_PaintSelectColorPanelView);

    public void OnHideColors() =>
        Model.ViewHide(OrvikViewType.Mechanics_Paint_PaintSelectColorPanelView, animation: AnimationNames.Hide);

    public void OnShowBrushes() => Fire(MechanicsEvent.ShowBrushPanel);

    public void OnHideBrushes() => Fire(MechanicsEvent.HideBrushPanel);

    public void SetResultSuccessResultCriterias(int successCriterias)
    {
        var mode = Config.PaintMode;
        // Throws before anything is written, so a missing row leaves stars and count as they were.
        var row =
            ResultInfoSet.FirstOrDefault(row => row.PaintMode == mode && row.CriteriasAmount == successCriterias)
            ?? throw new InvalidDataException(
                $"PaintMechanicsResultInfo not found for PaintMode={mode} and criterias={successCriterias}. "
                    + "Check values in MechanicsInfo.xlsx"
            );

        Model.ResultStars.Set(row.StarsAmount);
        SuccessCriterias = successCriterias;
    }
}
