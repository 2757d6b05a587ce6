using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// What is on screen, as the rules see it: the mode, the open views and the locks that hide parts of the interface.
/// The client turns changes of <see cref="ViewManager"/> into real screens.
/// </summary>
public partial class Views : OrvikAdapter
{
    // A view's animation holds the input. The hold is tied to the view, so it cannot outlast it.
    private readonly Map<OrvikView, object> inputHolds = new();

    public readonly Events<ViewsEvent, object> Events = new();

    [JsonProperty]
    public readonly ViewManager<OrvikViewType, OrvikViewLayer> ViewManager = new()
    {
        Passing = { OrvikViewType.Popouts_PopoutView },
    };

    public readonly Holder<OrvikViewMode> Mode = new();

    public readonly BoolHolderLock HudHidden = new();

    public readonly BoolHolderLock MenuHidden = new();

    public readonly BoolHolder SoundButtonHidden = new();

    /// <summary>Despite the name, the menu's buttons work only while nobody holds this.</summary>
    public readonly BoolHolderLock MenuButtonsEnabled = new();

    /// <summary>Animations that an element is to play when it is next bound.</summary>
    public readonly Map<long, string> PendingAnimations = new();

    public bool ContainsPopup => ViewManager.ContainsPendingViews || ViewManager.Find(OrvikViewLayer.Popups) != null;

    public override void Init() => ViewManager.list.AddListener(OnShownListChange, notify: false);

    public override void Start() => SetMode(OrvikViewMode.Orders);

    public override void Clear()
    {
        base.Clear();
        // A queued view would come back beside its loaded twin, with a model that no longer exists.
        ViewManager.pending.Clear();
        ViewManager.HideAll();
        foreach (var view in inputHolds.Keys.ToList())
            ReleaseInput(view);
        HudHidden.Clear();
        MenuButtonsEnabled.Clear();
    }

    /// <summary>Opens a view; null when it is already open with this model.</summary>
    public OrvikView? Show(
        OrvikViewType viewType,
        object? model,
        OrvikViewLayer layer = OrvikViewLayer.Undefined,
        bool exclusive = false,
        int index = -1
    )
    {
        if (layer == OrvikViewLayer.Undefined)
            layer = viewType.ResolveLayer();
        var view = ViewManager.Show(viewType, model, layer, exclusive, index);
        if (exclusive)
            DirtySet();
        return view;
    }

    public void Hide(OrvikViewType viewType, object? model = null, string? animation = null)
    {
        if (ViewManager.Hide(viewType, model, animation, null) is { Exclusive: true })
            DirtySet();
    }

    public void SetMode(OrvikViewMode mode)
    {
        Events.Fire(ViewsEvent.SetModeBefore, mode);
        var previous = Mode.Get();
        var entering = mode.GetViews();
        foreach (var type in previous.GetViews().Except(entering).Where(IsViewShown))
            Hide(type, animation: type.GetHideAnimationName(mode));
        foreach (var type in entering)
            Enter(type, previous);
        Mode.Set(mode);
    }

    public void PendingAnimationSet(OrvikViewComponentType type, object? model, string animation) =>
        PendingAnimations[AnimationKey(type, model)] = animation;

    /// <summary>Hands a stored animation out once.</summary>
    public string? PendingAnimationGet(OrvikViewComponentType type, object? model) =>
        PendingAnimations.RemoveGet(AnimationKey(type, model));

    private static long AnimationKey(OrvikViewComponentType type, object? model) =>
        LangHelper.DoubleIntToLong((int)type, model?.GetHashCode() ?? 0);

    private void Enter(OrvikViewType type, OrvikViewMode previous)
    {
        // One that is on its way out does not count: showing it again cuts its hide short.
        if (ViewManager.Find(type) is { IsHiding: false })
            return;
        var view = ViewShow(type, index: 0);
        if (view?.View is { } screen && type.GetShowAnimationName(previous) is { } animation)
        {
            HoldInput(view, animation);
            screen.PlayAnimation(animation, () => ReleaseInput(view));
        }
    }

    private void HoldInput(OrvikView view, object owner)
    {
        inputHolds.Add(view, owner);
        InputApi.InputLockAdd(owner);
    }

    private void ReleaseInput(OrvikView view)
    {
        if (inputHolds.RemoveGet(view) is { } owner)
            InputApi.InputLockRemove(owner);
    }

    private void OnShownListChange(ObsListEvent type, ObsListEventData<OrvikView> change)
    {
        var view = change.Element;
        switch (type)
        {
            case ObsListEvent.AddAfter when !view.ViewId.HudVisible():
                HudHidden.AddLock(view);
                break;
            case ObsListEvent.RemoveBefore:
                HudHidden.RemoveLock(view);
                ReleaseInput(view);
                break;
        }
    }
}
