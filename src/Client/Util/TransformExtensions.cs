/*
 * Sets single parts of an object's position or scale, resets its pose, and lists, counts, finds or
 * removes its children. The setters read the whole vector, change a part and write it back,
 * because a struct returned by a property cannot be changed in place. World setters go through
 * Position and local ones through LocalPosition, so under a moved, turned or scaled parent they
 * give different results.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Client;

/// <summary>Shorthands for an object's pose and children. Those for rectangles are in the other half of the class.</summary>
public static partial class TransformExtensions
{
    public static SceneObject ResetTransform(this SceneObject item, SceneObject? parent)
    {
        // The parent comes first, so that the reset values are relative to it and overwrite
        // whatever pose the move left.
        item.SetParent(parent);
        return item.ResetTransform();
    }

    /// <summary>
    /// Returns the item so that calls can be chained, as Instantiate does.
    /// </summary>
    public static SceneObject ResetTransform(this SceneObject item)
    {
        (item.LocalScale, item.LocalPosition, item.LocalRotation) = (Vector3.One, Vector3.Zero, Quaternion.Identity);
        return item;
    }

    public static void SetWorldXYPos(this SceneObject item, float x, float y) =>
        item.Position = new(x, y, item.Position.Z);

    public static void SetWorldXPos(this SceneObject item, float x) => item.Position = item.Position with { X = x };

    public static void SetWorldYPos(this SceneObject item, float y) => item.Position = item.Position with { Y = y };

    public static void SetWorldZPos(this SceneObject item, float z) => item.Position = item.Position with { Z = z };

    public static void SetLocalXPos(this SceneObject item, float x) =>
        item.LocalPosition = item.LocalPosition with { X = x };

    public static void SetLocalYPos(this SceneObject item, float y) =>
        item.LocalPosition = item.LocalPosition with { Y = y };

    public static void SetLocalZPos(this SceneObject item, float z) =>
        item.LocalPosition = item.LocalPosition with { Z = z };

    /// <summary>
    /// Shifts instead of setting: from X 3, a dx of -1 leads to 2.
    /// </summary>
    public static void AdjustLocalXPos(this SceneObject item, float dx) => item.SetLocalXPos(item.LocalPosition.X + dx);

    /// <summary>
    /// Scales X and Y alike and leaves Z as it was.
    /// </summary>
    public static SceneObject SetLocalXYScale(this SceneObject item, float value)
    {
        item.LocalScale = new(value, value, item.LocalScale.Z);
        return item;
    }

    public static void SetLocalXScale(this SceneObject item, float x) =>
        item.LocalScale = item.LocalScale with { X = x };

    public static void SetLocalYScale(this SceneObject item, float y) =>
        item.LocalScale = item.LocalScale with { Y = y };

    public static void SetLocalZScale(this SceneObject item, float z) =>
        item.LocalScale = item.LocalScale with { Z = z };

    /// <summary>
    /// T may be an interface, since it is bound only to be a reference type.
    /// </summary>
    public static bool HasComponent<T>(this SceneObject item)
        where T : class => item.Find<T>() is not null;

    /// <summary>
    /// False for null and destroyed objects too, so a true result lets the caller use the item
    /// without a null check.
    /// </summary>
    public static bool IsActive([NotNullWhen(true)] this SceneObject? item) => !item.IsNullOrInactive();

    /// <summary>
    /// Counts direct children only. Activity is judged through the hierarchy, so an inactive item
    /// has no active children.
    /// </summary>
    public static int GetActiveChildCount(this SceneObject item) => item.Children.Count(IsActive);

    /// <summary>They leave the hierarchy now, and are destroyed at the end of the frame.</summary>
    public static void DestroyChildren(this SceneObject item)
    {
        // Takes the first child again and again, since each pass shortens the list. Without the
        // detaching below, the loop would never end.
        while (item.Children is [var child, ..])
        {
            // Switched off before it is detached, so that it is not left active outside its parent
            // until the frame ends.
            child.Active = false;
            child.SetParent(null);
            child.Destroy();
        }
    }

    /// <summary>
    /// The result is a new list, so the caller may reparent or destroy children while walking it.
    /// Without a predicate all are kept.
    /// </summary>
    public static List<SceneObject> GetChildrenWithAllocations(
        this SceneObject item,
        Func<SceneObject, bool>? predicate = null
    ) => [.. item.Children.Where(child => predicate?.Invoke(child) ?? true)];

    /// <summary>The name may be a path.</summary>
    public static SceneObject? FindRecursive(this SceneObject item, string name) =>
        item.Tree().Select(part => part.Find(name)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Works on each component: (-3, 2) gives (3, 2).
    /// </summary>
    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);

    /// <summary>
    /// Nothing checks for duplicates: a callback added twice is called twice for each event.
    /// </summary>
    public static void AddListener(
        this PointerTrigger trigger,
        PointerTriggerType type,
        Action<PointerEvent> callback
    ) => trigger.Entries.Add((type, callback));
}
