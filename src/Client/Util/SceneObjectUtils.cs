/*
 * Clears, activates and reparents objects, and searches the loaded scenes for a component or
 * interface.
 */
namespace Velmora.Client;

/// <summary>Small jobs on the scene's hierarchy.</summary>
public static class SceneObjectUtils
{
    /// <summary>They go at the end of the frame.</summary>
    public static void DestroyChilds(SceneObject parent)
    {
        // The children stay listed until the frame ends, whereas DestroyChildren detaches them at
        // once.
        foreach (var child in parent.Children)
            child.Destroy();
    }

    public static void ActivateSceneObject(SceneObject target) => target.Active = true;

    public static void SetNewParentAndResetTransform(SceneObject t, SceneObject? newParent)
    {
        // Position and rotation are set in world space, unlike in ResetTransform: the object lands
        // at the world's origin, not the parent's. Only the scale is relative to the parent.
        t.SetParent(newParent);
        (t.Position, t.Rotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    public static T? FindObjectOfTypeInScenes<T>(bool includeInactive = false)
        where T : class =>
        World
            .Scenes.SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.Active)
            .SelectMany(root => root.FindBelow<T>(includeInactive))
            .FirstOrDefault();
}
