namespace Velmora.Engine;

/// <summary>A component of the interface, which lives in its object's <see cref="Engine.Rectangle"/>.</summary>
public abstract class Element : Component
{
    [field: NotCloned]
    public Rectangle Rectangle => field ??= Object.GetOrAdd<Rectangle>();
}
