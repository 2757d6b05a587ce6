/*
 * Starts a mechanic from a web form and acts as that run's client. OnBind fills cfg with defaults
 * and names this object as the client; a Start command then overwrites cfg from the form, leaves
 * any run in progress and starts a new one. When a test run finishes, OnMechanicsEvent brings the
 * game back to the main view. The one cfg object serves every run started here, so whatever the
 * form does not set carries over from the run before.
 */
namespace Velmora.DebugTools;

/// <summary>A form that starts any mechanic on any model, and the client of those runs. It pays nothing.</summary>
public sealed class MechanicsTest : BindableBean<Player>, IMechanicsClient
{
    private const string Start = "Start";
    private const string ParamMechanics = "Mechanics";
    private const string ParamBrush = "BrushType";
    private const string ParamColor1 = "Color1";
    private const string ParamColor2 = "Color2";
    private const string ParamBackground = "BackgroundInfo";
    private const string ParamCoeffA = "TimerCoeffA";
    private const string ParamCoeffB = "TimerCoeffB";

    private static readonly Pickers Pickers = new("selectOptionAndSubmit", Start);

    /// <summary>It becomes the run's own, so the form shows what the run ended up with.</summary>
    public readonly MechanicsConfig cfg = new();

    /// <summary>
    /// Reads through to cfg, so the form preselects the type that was last submitted.
    /// </summary>
    public OrderMechanicsType orderType => cfg.OrderMechanicsType;

    public override void OnHttpRequest(HttpQuery query)
    {
        if (query.GetCmd() != Start)
            return;

        ReadForm(query);
        // A run may still be on the stage, started here or by the player, and is left before the
        // next one starts.
        if (Model.Views.Mode.Is(OrvikViewMode.Mechanics))
            LeaveRun();
        // Client and InventoryFull are not in the form; they still hold what OnBind gave them.
        Model.Mechanics.StartMechanics(cfg);
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        // The field's name doubles as its label. ReadForm looks for the same name, so the two must
        // change together.
        void Number(string name, object value) => html.formRow(name, cell => cell.inputText(name, value));

        void Choice<T>(string label, string name, IEnumerable<T> records, T? chosen)
            where T : IdAware<string> => html.formRow(label, cell => cell.selectForEnumerable(name, records, chosen));

        html.form().attrId("form").table();
        Pickers.ModelAndMaterialRows(html, Model.ModelInfoSet, cfg.Model, Model.MaterialInfoSet, cfg.Material);
        html.formRow(ParamMechanics, cell => cell.selectForEnum(ParamMechanics, orderType));
        Number(nameof(cfg.AssembleFragments), cfg.AssembleFragments);
        Number(nameof(cfg.AssembleTurnoverCount), cfg.AssembleTurnoverCount);
        Number(nameof(cfg.AssembleTurnoverStateCount), cfg.AssembleTurnoverStateCount);
        Choice("Brush", ParamBrush, Model.BrushInfoSet, cfg.PaintBrush);
        Choice(ParamColor1, ParamColor1, Model.ColorInfoSet, cfg.PaintColor);
        Choice(ParamColor2, ParamColor2, Model.ColorInfoSet, cfg.PaintColor2);
        Number(nameof(cfg.PaintPercent), cfg.PaintPercent);
        Number(nameof(cfg.CleanMotes), cfg.CleanMotes);
        Number(nameof(cfg.CleanBrushSize), cfg.CleanBrushSize);
        Number(nameof(cfg.CleanRotationSpeed), cfg.CleanRotationSpeed);
        Choice("Background", ParamBackground, Model.BackgroundsInfoSet, cfg.Background);
        // A fresh form offers a limit of 100 with coefficients 0.7 and 0.5, which ReadForm turns
        // into thresholds of 70 and 50.
        Number(nameof(cfg.TimerLimit), 100);
        Number(ParamCoeffA, 0.7f);
        html.formRow(ParamCoeffB, cell => Pickers.StepButtons(cell.inputText(ParamCoeffB, 0.5f), ParamBackground));
        html.endTable().submitCmd(Start).endForm();
        Pickers.Script(html);
    }

    /// <summary>
    /// This answer marks the run as a test, and OnMechanicsEvent looks for the same value before it
    /// changes the view.
    /// </summary>
    public MechanicsClientType MechanicsGetClientType() => MechanicsClientType.Test;

    public bool MechanicsIsReplayEnabled() => true;

    public bool MechanicsIsReturnEnergyEnabled() => true;

    public bool MechanicsIsDoubleRewardEnabled() => true;

    public bool MechanicsForceMaxStars() => false;

    /// <summary>
    /// Only the resource type is answered, through the ref parameter; the stars and rewards are
    /// left as they are.
    /// </summary>
    public void MechanicsOnCompleted(int stars, int[] rewards, ref ResourceType starType) =>
        starType = ResourceType.Fame;

    public void MechanicsOnExit() { }

    public void MechanicsOnRewardDoubled() { }

    public void MechanicsOnFinished() { }

    /// <summary>
    /// Runs before the form can be shown or submitted with useful values. The first material and
    /// the first model serve as defaults, so both sets must have at least one record.
    /// </summary>
    protected override void OnBind()
    {
        BindEvents(Model.Mechanics.Events, OnMechanicsEvent);
        cfg.Client = this;
        cfg.InventoryFull = true;
        cfg.Material = Model.MaterialInfoSet[0];
        cfg.Model = Model.ModelInfoSet[0];
        cfg.AssembleFragments = 4;
        cfg.CleanBrushSize = 0.4f;
        cfg.CleanRotationSpeed = 10;
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        // The events come from the game's shared Mechanics, so runs of other clients arrive here
        // too. Without the check on the client type, finishing an ordinary order would also switch
        // the view to Main.
        if (type == MechanicsEvent.MechanicsFinished && Model.Mechanics.Config.ClientType == MechanicsClientType.Test)
            Model.Views.SetMode(OrvikViewMode.Main);
    }

    // A player can only leave from the bare stage, so leaving does not clear up what may lie over it now.
    private void LeaveRun()
    {
        Model.Mechanics.OnInfoHide();
        Model.Mechanics.ViewHide(OrvikViewType.Mechanics_MechanicsCompletedView);
        Model.MechanicsClientAdapter.Replaying.SetFalse();
        // The exit comes last, once the info and the completed view are hidden and Replaying is
        // false. OnHttpRequest starts the new run as soon as this returns.
        Model.Mechanics.OnExitConfirm();
    }

    /// <summary>
    /// Copies each form field into cfg, overwriting the last run's values.
    /// </summary>
    private void ReadForm(HttpQuery query)
    {
        // A missing parameter is looked up as an empty id, so GetById is not handed a null.
        string Id(string name) => query.GetParameter(name) ?? "";

        cfg.OrderMechanicsType = query.GetEnum(ParamMechanics, OrderMechanicsType.None);
        // These two rows are written by Pickers.ModelAndMaterialRows, which ModelApi uses as well,
        // so they are read under ModelApi's parameter names.
        cfg.Model = Model.ModelInfoSet.GetById(Id(ModelApi.ParamModel));
        cfg.Material = Model.MaterialInfoSet.GetById(Id(ModelApi.ParamMaterial));
        cfg.AssembleFragments = query.GetInt(nameof(cfg.AssembleFragments));
        cfg.AssembleTurnoverCount = query.GetInt(nameof(cfg.AssembleTurnoverCount));
        cfg.AssembleTurnoverStateCount = query.GetInt(nameof(cfg.AssembleTurnoverStateCount));
        cfg.PaintBrush = Model.BrushInfoSet.GetById(Id(ParamBrush));
        cfg.PaintColor = Model.ColorInfoSet.GetById(Id(ParamColor1));
        cfg.PaintColor2 = Model.ColorInfoSet.GetById(Id(ParamColor2));
        cfg.PaintPercent = query.GetInt(nameof(cfg.PaintPercent));
        cfg.CleanMotes = query.GetInt(nameof(cfg.CleanMotes));
        cfg.CleanBrushSize = query.GetFloat(nameof(cfg.CleanBrushSize));
        cfg.CleanRotationSpeed = query.GetFloat(nameof(cfg.CleanRotationSpeed));
        cfg.Background = Model.BackgroundsInfoSet.GetById(Id(ParamBackground));
        cfg.TimerLimit = query.GetInt(nameof(cfg.TimerLimit));
        // The form gives fractions of the limit, while the thresholds are absolute: with a limit
        // of 60, 0.7 and 0.5 become 42 and 30. TimerLimit must therefore be read before this call.
        cfg.SetStepsThresholds(
            query.GetFloat(ParamCoeffA) * cfg.TimerLimit,
            query.GetFloat(ParamCoeffB) * cfg.TimerLimit
        );
    }
}
