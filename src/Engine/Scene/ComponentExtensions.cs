namespace Velmora.Engine;

public static class ComponentExtensions
{
    /// <summary>Clones the component's whole object and returns this component's counterpart in the copy.</summary>
    public static T Clone<T>(this T component, SceneObject? parent = null)
        where T : Component
    {
        var index = component.Object.Components.TakeWhile(other => other != component).Count();
        var copy = (T)component.Object.Clone().Components[index];
        copy.Object.SetParent(parent);
        return copy;
    }
}
