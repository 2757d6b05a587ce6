/*
 * Clones a tree in three passes that share the copies map and the components list. CopyObjects
 * first builds every object and an empty twin of each component, and records the pairs. CopyFields
 * then fills the twins by reflection, with CopyValue deciding for each value whether to copy it,
 * share it or swap it for its counterpart. Only then are the twins added to their objects. A
 * cloner serves one call; just the reflection results are kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine;

/// <summary>
/// Copies an object tree. Each component is constructed anew, and then takes over the original's fields:
/// <list type="bullet">
/// <item>references to objects and components inside the tree point at the copy;</item>
/// <item>arrays, lists, dictionaries, structs and <see cref="ClonedDeeplyAttribute"/> classes are copied likewise;</item>
/// <item>any other object (a mesh, a sprite, a clip) is shared, unless the field is read-only and the constructor
/// has filled it;</item>
/// <item>events, delegates that capture anything and <see cref="NotClonedAttribute"/> fields are left as constructed.</item>
/// </list>
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>
    /// Keyed by identity, so two objects that compare equal still get a copy each. Arrays, lists
    /// and dictionaries are not entered: two fields that hold the same list end up with separate
    /// lists.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject Clone(SceneObject root)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyObjects(root);
        // Needs the whole tree in the map, or a reference to a component further on would not find
        // its twin and would still point at the original.
        foreach (var (original, component) in cloner.components)
            cloner.CopyFields(original, component);

        // Attached last, so that no component hears of the tree while it is half filled in.
        foreach (var (original, component) in cloner.components)
            ((SceneObject)cloner.copies[original.Object]).Add(component);
        return copy;
    }

    private SceneObject CopyObjects(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            Offset = original.Offset,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;

        foreach (var component in original.Components)
        {
            var twin = (Component)Construct(component.GetType());
            // Set by hand because FieldsOf leaves out Component's own fields. The twin has no
            // object yet, so the setter raises no callback.
            twin.Enabled = component.Enabled;
            copies[component] = twin;
            // Keeps each object's component order, on which ComponentExtensions.Clone relies when
            // it finds a counterpart by index.
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            copy.AddChild(CopyObjects(child));
        return copy;
    }

    /// <summary>
    /// Returns the copy because a struct arrives boxed: the fields are set inside that box, and the
    /// caller must store it.
    /// </summary>
    private object CopyFields(object original, object copy)
    {
        foreach (var field in FieldsOf(original.GetType()))
        {
            var value = field.GetValue(original);
            if (value is Delegate callback && Captures(callback))
                continue;

            var copied = CopyValue(value);
            // True if the copy would hold the very same object, or null. A read-only field then
            // keeps what its constructor made, while a copied list replaces the constructed one
            // even in a read-only field.
            var shared = ReferenceEquals(copied, value) && !field.FieldType.IsValueType && value is not string;
            if (!(shared && field.IsInitOnly && field.GetValue(copy) is not null))
                field.SetValue(copy, copied);
        }
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string)
            return value;

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return value;
        // A struct without references is complete as it is; any other is rebuilt field by field,
        // so that references inside it are redirected too.
        if (type.IsValueType)
            return type.IsUnmanaged() ? value : CopyFields(value, Construct(type));
        if (copies.TryGetValue(value, out var known))
            return known;

        // A deeply cloned object enters the map before its fields are filled, so a cycle that
        // leads back to it finds the copy instead of recursing for ever.
        return value switch
        {
            Array { Rank: 1 } array => CopyArray(array),
            IList list when IsGeneric(type, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(type, typeof(Dictionary<,>)) => CopyDictionary(map),
            _ when type.IsDefined(typeof(ClonedDeeplyAttribute)) => CopyFields(value, copies[value] = Construct(type)),
            _ => value,
        };
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Array.Clone has already copied the elements, which is enough for plain data. Others are
        // replaced one by one.
        if (!array.GetType().GetElementType()!.IsUnmanaged())
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)Construct(list.GetType());
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary map)
    {
        var copy = (IDictionary)Construct(map.GetType());
        // Keys are copied as well: a component of the tree that serves as a key becomes its twin.
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    /// <summary>
    /// The constructor may be private, but a class must have one without parameters, or this
    /// throws.
    /// </summary>
    private static object Construct(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    // A lambda that captures nothing still has a target: an instance of a class without fields.
    private static bool Captures(Delegate callback) =>
        callback
            .GetInvocationList()
            .Any(part => part.Target is Component || part.Target?.GetType().GetFields(Declared).Length > 0);

    /// <summary>
    /// Walks up the base types because reflection does not list a base class's private fields with
    /// the derived ones. It stops at Component, so a twin keeps its own object, routines and
    /// life-cycle flags. An event's backing field bears the event's name, which is how it is
    /// recognised.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) =>
        FieldsByType.GetOrAdd(
            type,
            static type =>
                type == typeof(Component) || type.BaseType is null
                    ? []
                    :
                    [
                        .. FieldsOf(type.BaseType),
                        .. type.GetFields(Declared)
                            .Where(field =>
                                !field.IsDefined(typeof(NotClonedAttribute))
                                && type.GetEvent(field.Name, Declared) is null
                            ),
                    ]
        );
}

file static class TypeFacts
{
    private static readonly ConcurrentDictionary<Type, bool> Unmanaged = new();

    /// <summary>
    /// True for a struct of three floats, false once a string is nested anywhere inside. Primitives
    /// must be tested first, since an int's only instance field is itself an int and the recursion
    /// would not end.
    /// </summary>
    public static bool IsUnmanaged(this Type type) =>
        Unmanaged.GetOrAdd(
            type,
            static type =>
                type.IsPrimitive
                || type.IsValueType
                    && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                        .All(field => field.FieldType.IsUnmanaged())
        );
}
