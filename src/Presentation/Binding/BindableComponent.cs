namespace Velmora.Presentation;

/// <summary>
/// A component bound to one model at a time: the base of nearly every view. Its <c>OnBind</c> ties controls to the
/// model with the binders, which undo themselves. Whoever binds it unbinds it; destroying it does not.
/// </summary>
public abstract partial class BindableComponent<T> : BindableComponentRaw, IBindable<T>, IHttpHandler2
{
    [NotCloned]
    private List<Canvas>? canvasesCache;

    /// <summary>Runs once, when the component is next enabled.</summary>
    public event Action? RunOnEnable;

    /// <summary>Set from before <c>OnBind</c> until after <c>OnUnbind</c>; null otherwise.</summary>
    public T Model => Bindable.Model;

    protected static ViewPoolApi ViewPoolApi => Context.Get<ViewPoolApi>();

    protected static LocalApi LocalApi => Context.Get<LocalApi>();

    protected static SpriteApi SpriteApi => Context.Get<SpriteApi>();

    protected static ClickEventsApi ClickEventsApi => Context.Get<ClickEventsApi>();

    [field: NotCloned]
    protected BindableBean<T> Bindable => field ??= new BindableForComponent(this);

    public virtual void Bind(T model) => Bindable.Bind(model);

    public override void Unbind() => Bindable.Unbind();

    public T GetModel() => Model;

    public override object? GetModelRaw() => Model;

    public Holder<T?> GetModelHolder() => Bindable.ModelHolder;

    public BindableState GetBindableState() => Bindable.GetBindableState();

    public bool IsBound() => Bindable.IsBound();

    public bool IsBinding() => Bindable.IsBinding();

    public override void BindRaw(object? model)
    {
        T typed = default!;
        try
        {
            if (model != null)
                typed = (T)model;
        }
        catch (InvalidCastException failure)
        {
            LangHelper.Handle(
                failure,
                "View type={0}, expected model type={1}, actual model type={2}",
                GetType().Name,
                typeof(T).Name,
                model!.GetType().Name
            );
        }
        Bind(typed);
    }

    /// <summary>The object's own canvas, or else those of its direct children.</summary>
    public override IReadOnlyList<Canvas> GetCanvases() =>
        canvasesCache ??= Object.Find<Canvas>() is { } own
            ? [own]
            : [.. Object.Children.Select(child => child.Find<Canvas>()).OfType<Canvas>()];

    public override Button? FindDefaultButton()
    {
        var marked = Array.Find(
            GetType().GetFields(ReflectHelper.DefaultBindingFlags),
            candidate => candidate.IsDefined(typeof(DefaultButtonAttribute), inherit: false)
        );
        if (marked == null)
            return null;

        var value = marked.GetValue(this);
        LangHelper.Validate(value is Button, "Expected button for field {0}, got: {1}", marked.Name, value);
        return (Button)value;
    }

    /// <summary>Sets the trigger now, or at this component's next enabling when the animator's object is off.</summary>
    public void AnimatorPlay(TriggerAnimator animator, string name)
    {
        if (animator.Object.Active)
            animator.SetTrigger(name);
        else
            RunOnEnable += () => animator.SetTrigger(name);
    }

    public virtual void OnHttpRequest(HttpQuery query) { }

    public virtual void OnHttpResponse(HttpQuery query, HtmlWriter html) { }

    protected static Color ToColor(uint rgba) => EngineHelper.RgbaToColor(rgba);

    protected static string IntToString(int val) => StringHelper.IntToString(val);

    protected override void OnEnable()
    {
        var actions = RunOnEnable;
        RunOnEnable = null;
        actions?.Invoke();
    }

    private sealed class BindableForComponent(BindableComponent<T> owner) : BindableBean<T>
    {
        protected override void OnBind() => owner.OnBind();

        protected override void OnUnbind() => owner.OnUnbind();
    }
}
