namespace Velmora.Presentation;

/// <summary>The untyped base of every component that is bound to a model, and what the view manager sees of it.</summary>
public abstract class BindableComponentRaw : Component, IView
{
    public LogWrapper Log => field ??= new LogWrapper(GetType());

    public abstract object? GetModelRaw();

    public abstract void BindRaw(object? model);

    public abstract void Unbind();

    public abstract IReadOnlyList<Canvas> GetCanvases();

    public abstract Button? FindDefaultButton();

    public virtual bool HandleBack() => false;

    public virtual void PlayAnimation(string name, Action? onComplete) =>
        throw new NotImplementedException($"{GetType().Name} plays no animations");

    public virtual void OnAnimationPlayed(string name) { }

    protected virtual void OnBind() { }

    protected virtual void OnUnbind() { }
}
