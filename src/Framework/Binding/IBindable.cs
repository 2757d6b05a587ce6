namespace Velmora.Framework;

/// <summary>An object that is bound to one model at a time. Whoever binds it unbinds it.</summary>
public interface IBindable<T>
{
    void Bind(T model);

    T GetModel();

    Holder<T?> GetModelHolder();

    BindableState GetBindableState();

    void Unbind();

    bool IsBound();
}
