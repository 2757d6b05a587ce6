namespace Velmora.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component; on a live object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.RefreshActivity();
        return component;
    }

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The nearest component of the type on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The components of the type on this object and below it, depth first.</summary>
    public IEnumerable<T> FindBelow<T>(bool includeInactive = false)
        where T : class =>
        components
            .OfType<T>()
            .Concat(
                children
                    .Where(child => includeInactive || child.active)
                    .SelectMany(child => child.FindBelow<T>(includeInactive))
            );

    internal void Detach(Component component) => components.Remove(component);
}
