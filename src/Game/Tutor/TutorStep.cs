namespace Velmora.Game;

/// <summary>
/// One step of the tutorial, written as a script. The step remembers every wait, lock and decoration that its script
/// sets up, and lets go of them all when it ends, however it ends.
/// </summary>
public abstract partial class TutorStep : OrvikManagedEntity<Tutor>, IdAware<TutorStepType>
{
    public TutorStepInfo info = null!;

    private readonly List<TutorScript> scripts = [];
    private readonly List<BoolHolderLock> holds = [];
    private readonly List<ComponentDecoration> decorations = [];
    private readonly List<OrvikViewType> views = [];
    private TutorTooltipInfo? tooltip;

    protected TutorInfo TutorInfo => Manager.TutorInfo;
    protected Views Views => Manager.Views;
    protected Orders Orders => Manager.Orders;
    protected Mechanics Mechanics => Manager.Mechanics;
    protected Collections Collections => Manager.Collections;
    protected Metrics Metrics => Manager.Metrics;

    public new TutorStepType GetId() => info.id;

    /// <summary>
    /// The result screen's Continue may come in the very tick that brought the screen up, as the debug key's does,
    /// and a wait for that view ends only at the next tick, after the run has finished.
    /// </summary>
    protected bool IsRunFinished => Mechanics.Finished.Get();

    /// <summary>Runs when the step is activated, and again at every start of the game until it is passivated.</summary>
    public virtual void OnActivate() => Run(Script());

    [HttpInvoke]
    public void Passivate() => Manager.StepPassivate(this);

    public void OnPassivate()
    {
        ReleaseAll();
        foreach (var view in views.Where(IsViewShown))
            ViewHide(view);
        if (Manager.Tooltip == tooltip)
            TooltipHide();
    }

    public override void Clear()
    {
        ReleaseAll();
        base.Clear();
    }

    protected abstract IEnumerable<TutorWait> Script();

    /// <summary>Undoes whatever the script changed other than through this class.</summary>
    protected virtual void OnRelease() { }

    /// <summary>Plays a script beside those that are running.</summary>
    protected void Run(IEnumerable<TutorWait> script)
    {
        var running = new TutorScript(script);
        scripts.Add(running);
        running.Advance();
    }

    protected void StepCompleted(int index) => Manager.StepCompleted(this, index);

    protected void Hold(params ReadOnlySpan<BoolHolderLock> locks)
    {
        foreach (var held in locks)
        {
            holds.Add(held);
            held.AddLock(this);
        }
    }

    /// <summary>Gives up one hold of the lock, if the step has any.</summary>
    protected void Release(BoolHolderLock held)
    {
        if (holds.Remove(held))
            held.RemoveLock(this);
    }

    protected void ViewShow(OrvikViewType viewType, object? model = null)
    {
        views.Add(viewType);
        Manager.ViewShow(viewType, model ?? this);
    }

    protected void ViewHide(OrvikViewType viewType) => Manager.ViewHide(viewType);

    protected bool IsViewShown(OrvikViewType viewType) => Manager.IsViewShown(viewType);

    protected void TooltipShow(string id, bool pointer = false, object? model = null) =>
        tooltip = Manager.TooltipShow(id, pointer, model);

    protected void TooltipHide() => Manager.TooltipHide();

    /// <summary>
    /// Draws the eye to an element. With <paramref name="inputUnlock"/>, nothing else can be touched.
    /// </summary>
    protected ComponentDecoration Decorate(
        OrvikViewComponentType type,
        object? model = null,
        bool bounce = false,
        bool inputUnlock = false,
        bool fader = false,
        bool pointer = false,
        bool pointerWithDelay = false
    )
    {
        var decoration = Manager.ComponentDecorationCreate(type, model);
        decoration.Bounce = bounce;
        decoration.InputLock = inputUnlock;
        decoration.Fader = fader;
        decoration.Pointer = pointer;
        decoration.PointerDelay = pointer && pointerWithDelay ? TutorInfo.HandPointerDisplayDelay : 0;
        return Add(decoration);
    }

    protected ComponentDecoration Deactivate(OrvikViewComponentType type, object? model = null)
    {
        var decoration = Manager.ComponentDecorationCreate(type, model);
        decoration.Deactivate = true;
        return Add(decoration);
    }

    protected ComponentDecoration Disable(OrvikViewComponentType type, object? model = null)
    {
        var decoration = Manager.ComponentDecorationCreate(type, model);
        decoration.Disable = true;
        return Add(decoration);
    }

    /// <summary>Stops a scroll view, except along the axes that are passed as true.</summary>
    protected ComponentDecoration DisableScroll(
        OrvikViewComponentType type,
        object? model = null,
        bool horizontal = false,
        bool vertical = false
    )
    {
        var decoration = Manager.ComponentDecorationCreate(type, model);
        decoration.Scroll = new() { horizontal = horizontal, vertical = vertical };
        return Add(decoration);
    }

    protected void RemoveDecorations()
    {
        decorations.ForEach(decoration => decoration.Remove());
        decorations.Clear();
    }

    private ComponentDecoration Add(ComponentDecoration decoration)
    {
        decorations.Add(decoration);
        decoration.Add();
        return decoration;
    }

    private void ReleaseAll()
    {
        scripts.ForEach(script => script.Stop());
        scripts.Clear();
        RemoveDecorations();
        while (holds.Count > 0)
            Release(holds[^1]);
        OnRelease();
    }
}
