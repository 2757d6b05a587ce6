using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Runs the tutorial's steps, and keeps the tooltip and the decorations that they put on screen. Only which steps are
/// active and which are done is saved: after a restart each active step plays its script from the top.
/// </summary>
public class Tutor : OrvikAdapter
{
    public readonly TutorInfo TutorInfo = Context.GetInfo<TutorInfo>();
    public readonly InfoSetIdGeneric<TutorStepInfo, TutorStepType> TutorStepInfoSet = Context.GetInfoSetIdGeneric<
        TutorStepInfo,
        TutorStepType
    >("tutorSteps");
    public readonly InfoSetIdGeneric<PointerInfo, OrvikViewComponentType> PointerInfoSet = Context.GetInfoSetIdGeneric<
        PointerInfo,
        OrvikViewComponentType
    >("tutorPointers");
    public readonly InfoSetIdString<TutorTooltipInfo> TutorTooltipInfoSet =
        Context.GetInfoSetIdString<TutorTooltipInfo>("tutorTooltips");

    [JsonProperty]
    public readonly ObsListMap<TutorStepType, TutorStep> active = new();

    [JsonProperty]
    public readonly List<TutorStepInfo> completed = [];

    /// <summary>Every decoration in force. The client mirrors this list onto the real interface.</summary>
    public readonly ObsList<ComponentDecoration> Decorations = new();

    public TutorTooltipInfo? Tooltip;

    /// <summary>The decoration of the tooltip's OK button.</summary>
    public ComponentDecoration? TooltipDecoration;
    public ComponentDecoration? TooltipHighlightDecoration;

    /// <summary>A step has passed a milestone, such as "Intro05_7".</summary>
    public event Action<string>? OnTutorStepCompleted;

    public CharacterInfo? TooltipCharacterInfo => CharacterInfoSet.FindById(Tooltip?.npc);

    public override void Start()
    {
        foreach (var step in active.ToArray())
            step.OnActivate();

        foreach (var info in TutorStepInfoSet.Where(info => info.init))
            StepActivate(info);
    }

    /// <summary>
    /// Drops every step with its waits and locks. The views are not touched: they have been cleared already.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        var decorations = Decorations.ToArray();
        Decorations.Clear();
        foreach (var decoration in decorations)
            decoration.Clear();
        Tooltip = null;
        TooltipDecoration = null;
        TooltipHighlightDecoration = null;

        foreach (var step in active)
            step.Clear();
        active.Clear();
        completed.Clear();
    }

    /// <summary>Null when the step is active already, or done.</summary>
    public TutorStep? StepActivate(TutorStepInfo info)
    {
        if (active.ContainsKey(info.id) || completed.Contains(info))
            return null;

        var step = StepCreate(info);
        active.Add(step);
        step.OnActivate();
        DirtySet();
        return step;
    }

    public TutorStep StepCreate(TutorStepType id) => StepCreate(TutorStepInfoSet.GetById(id));

    public TutorStep StepCreate(TutorStepInfo info)
    {
        var step = info.id.CreateStep() ?? throw new InvalidOperationException($"No tutorial step for {info.id}");
        step.info = info;
        step.Manager = this;
        return step;
    }

    public void StepPassivate(TutorStep step)
    {
        step.OnPassivate();
        LangHelper.Validate(active.Remove(step));
        completed.Add(step.info);
        if (!IsDisabled && step.info.next != TutorStepType.Undefined)
            StepActivate(TutorStepInfoSet.GetById(step.info.next));
        DirtySet();
    }

    public void StepCompleted(TutorStep step, int index) => OnTutorStepCompleted?.Invoke($"{step.GetId()}_{index}");

    [HttpInvoke]
    public void ClearCompleted()
    {
        completed.Clear();
        DirtySet();
    }

    /// <summary>Replaces the tooltip on screen. The model says whose element a highlight falls on.</summary>
    public TutorTooltipInfo TooltipShow(string id, bool pointer = false, object? model = null)
    {
        TooltipHide();
        var tooltip = Tooltip = TutorTooltipInfoSet.GetById(id);

        if (tooltip.highlight != OrvikViewComponentType.Unknown)
        {
            TooltipHighlightDecoration = ComponentDecorationCreate(tooltip.highlight, model);
            TooltipHighlightDecoration.Fader = true;
            TooltipHighlightDecoration.Add();
        }

        ViewShow(OrvikViewType.Tutor_TutorTooltipView);

        if (tooltip.confirm)
        {
            TooltipDecoration = ComponentDecorationCreate(OrvikViewComponentType.Tutor_TutorTooltipView_OkButton);
            TooltipDecoration.InputLock = true;
            TooltipDecoration.Pointer = pointer;
            TooltipDecoration.PointerDelay = TutorInfo.HandPointerDisplayDelay;
            TooltipDecoration.Add();
        }
        return tooltip;
    }

    public void TooltipHide()
    {
        if (Tooltip == null)
            return;

        ViewHide(OrvikViewType.Tutor_TutorTooltipView);
        Tooltip = null;
        TooltipDecoration?.Remove();
        TooltipDecoration = null;
        TooltipHighlightDecoration?.Remove();
        TooltipHighlightDecoration = null;
    }

    public ComponentDecoration ComponentDecorationCreate(OrvikViewComponentType type, object? model = null) =>
        new(new OrvikViewComponentRef(type, model)) { Manager = this };

    public void ComponentDecorationAdd(ComponentDecoration decoration)
    {
        if (decoration.Fader)
            decoration.ShowFader();

        if (decoration.Pointer)
        {
            decoration.PointerInfo = PointerInfoSet.FindById(decoration.ComponentRef.Type);
            if (decoration.PointerDelay > 0)
                decoration.PointerTask = TaskManagerGame.ScheduleAfterSec(
                    decoration.ShowPointer,
                    decoration.PointerDelay
                );
            else
                decoration.ShowPointer();
        }

        Decorations.Add(decoration);
    }

    public void ComponentDecorationRemove(ComponentDecoration decoration)
    {
        decoration.FaderView?.Hide();
        decoration.PointerView?.Hide();
        Decorations.Remove(decoration);
        decoration.Clear();
    }
}
