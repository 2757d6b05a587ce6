/*
 * Finds objects and components by type or name, clones templates, and shortens small jobs on
 * activity, cameras and textures. The searches through Tree count on it yielding the object itself
 * first, so that skipping one element leaves just what lies below. IsNull treats a destroyed
 * object as missing, and the activity checks and GetFullName build on it. The searches need an
 * item that is not null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Client;

/// <summary>Searches and shorthands for scene objects. The "Slowly" ones walk a tree: keep them out of updates.</summary>
public static class ObjectExtensions
{
    /// <summary>Null, or a scene object or component that has been destroyed.</summary>
    public static bool IsNull([NotNullWhen(false)] object? o) =>
        o is null or SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };

    public static bool IsNullOrInactive(this SceneObject? item) => IsNull(item) || !item.ActiveInHierarchy;

    /// <summary>
    /// A component counts as inactive through its own switch or through its object, whose ancestors
    /// matter too.
    /// </summary>
    public static bool IsNullOrInactive(this Component? behaviour) =>
        IsNull(behaviour) || !behaviour.Enabled || behaviour.Object.IsNullOrInactive();

    public static string GetFullName(this SceneObject? item, string sep = "/", bool addHash = false)
    {
        if (IsNull(item))
            return "NULL";

        // Recurses up to the root without addHash, so the id appears once, at the end: B under A
        // gives "A/B {id}".
        var path = item.Parent is null ? item.Name : item.Parent.GetFullName(sep) + sep + item.Name;
        return addHash ? $"{path} {{{item.Id}}}" : path;
    }

    /// <summary>
    /// Derived types and implementations of an interface match too. The query is lazy, so the walk
    /// stops at the first hit.
    /// </summary>
    public static Component? SlowlyGetFirstChildByType(this SceneObject item, Type type, bool skipThis = false) =>
        item.Tree().Skip(skipThis.ToInt()).SelectMany(part => part.Components).FirstOrDefault(type.IsInstanceOfType);

    public static T? SlowlyGetFirstChildByType<T>(this SceneObject item, bool skipThis = false)
        where T : class => item.SlowlyGetFirstChildByType(typeof(T), skipThis) as T;

    /// <summary>
    /// The search starts at the item itself unless excludeThis is set; a root then has nowhere to
    /// start and gives null.
    /// </summary>
    public static T? SlowlyGetFirstParentByType<T>(this SceneObject item, bool excludeThis = false)
        where T : class => (excludeThis ? item.Parent : item)?.FindAbove<T>();

    public static List<SceneObject> SlowlyGetAllChildrenByNamePart(this SceneObject item, string name) =>
        [.. item.Tree().Skip(1).Where(part => part.Name.Contains(name))];

    public static SceneObject? SlowlyGetFirstChildByName(this SceneObject item, string name) =>
        item.Tree().Skip(1).FirstOrDefault(part => part.Name == name);

    /// <summary>
    /// Collects every match before taking the first, so it walks the whole tree even when the first
    /// child fits, unlike SlowlyGetFirstChildByName.
    /// </summary>
    public static SceneObject? SlowlyGetFirstChildByNamePart(this SceneObject item, string name) =>
        item.SlowlyGetAllChildrenByNamePart(name).FirstOrDefault();

    /// <summary>
    /// Here excludeThis drops the components on the item itself, while those on objects below it
    /// stay.
    /// </summary>
    public static T[] SlowlyGetRecoursivelyAllObjectsByType<T>(
        this SceneObject item,
        bool excludeThis = false,
        bool onlyActive = false
    )
        where T : Component =>
        [.. item.FindBelow<T>(includeInactive: !onlyActive).Where(found => !excludeThis || found.Object != item)];

    public static SceneObject Instantiate(this SceneObject template, SceneObject? parent)
    {
        var copy = template.Clone();
        // The copy takes the template's exact name, so searches by name find it. Its pose is not
        // kept: it ends at the parent's origin with unit scale.
        copy.Name = template.Name;
        return copy.ResetTransform(parent);
    }

    /// <summary>
    /// Clones the component's whole object, not the component alone, and returns the copy's
    /// counterpart.
    /// </summary>
    public static T Instantiate<T>(this T template, SceneObject? parent)
        where T : Component => template.Object.Instantiate(parent).Get<T>();

    public static void SetActive(this IEnumerable<SceneObject> objects, bool value)
    {
        foreach (var item in objects)
            item.Active = value;
    }

    public static void UpdateActive(this SceneObject item, bool active)
    {
        // Compares the object's own switch, not ActiveInHierarchy, and skips the write when
        // nothing would change.
        if (item.Active != active)
            item.Active = active;
    }

    /// <summary>
    /// The aspect ratio is the play area's width over its height, so 1920 by 1080 gives about 1.78.
    /// </summary>
    public static Matrix4x4 GetProjectionMatrixWithoutOrientation(this Camera camera) =>
        camera.Projection(PlayArea.Size.X / PlayArea.Size.Y);

    public static void SetProjectionMatrixWithoutOrientation(this Camera camera, Matrix4x4 matrix) =>
        camera.CustomProjection = matrix;

    /// <summary>A texture has one size for life, so one of another size is replaced.</summary>
    public static void CopyTo(this Texture rendered, [NotNull] ref Texture? texture)
    {
        // Replacing assigns the caller's variable through ref; anything else that holds the old
        // texture keeps the old one.
        if (texture is null || (texture.Width, texture.Height) != (rendered.Width, rendered.Height))
            texture = new(rendered.Width, rendered.Height);
        // Both sizes are equal by now, so the pixels fit exactly. The change is marked only after
        // they are in place.
        rendered.Pixels.CopyTo(texture.Pixels, 0);
        texture.MarkChanged();
    }
}
