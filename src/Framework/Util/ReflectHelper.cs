using System.Collections;
using System.Reflection;

namespace Velmora.Framework;

/// <summary>Construction by type, and access to fields and methods by name.</summary>
public static class ReflectHelper
{
    public const BindingFlags DefaultBindingFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    public const char PathSeparator = '/';

    public static object NewInstance(Type type) => Activator.CreateInstance(type)!;

    public static T NewInstance<T>() => (T)NewInstance(typeof(T));

    public static FieldInfo GetField(Type type, string fieldName)
    {
        var field = type.GetField(fieldName);
        LangHelper.Validate(field != null, "Field {0}.{1} not found", type.FullName, fieldName);
        return field;
    }

    public static void CopyFields<T>(T from, T to)
        where T : class
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public))
            field.SetValue(to, field.GetValue(from));
    }

    public static bool IsEnum(object? o) => o is Enum;

    public static bool IsNumericType(object? o) =>
        o is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    /// <summary>
    /// The field names and list indexes that lead from one object to another, for <see cref="ResolveObject"/>.
    /// Empty when there is no way within <paramref name="maxDepth"/> levels.
    /// </summary>
    public static string? ResolvePath(object? from, object? to, int maxDepth)
    {
        if (from == null || to == null)
            return null;

        // The shortest way first. A longer one leads through a neighbour, which may be gone when the path is used.
        for (int levels = 0; levels <= maxDepth; levels++)
        {
            if (Search(from, to, levels) is { } path)
                return path;
        }
        return "";
    }

    /// <summary>Follows a path of field names and list indexes; null when it leads nowhere.</summary>
    public static object? ResolveObject(object? from, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return from;
        foreach (string part in path.Split(PathSeparator))
        {
            if (from == null)
                break;
            from = StringHelper.IsDigitsOnly(part)
                ? ElementAt(from, part)
                : FieldsOf(from).FirstOrDefault(field => NameOf(field) == part)?.GetValue(from);
        }
        return from;
    }

    /// <summary>Calls the method if the handler has one of that name.</summary>
    public static void InvokeSafe(object? handler, string methodName, params object?[]? args) =>
        handler
            ?.GetType()
            .GetMethod(methodName, DefaultBindingFlags)
            ?.Invoke(handler, BindingFlags.DoNotWrapExceptions, null, args, null);

    private static string? Search(object from, object to, int levelsLeft)
    {
        var fields = FieldsOf(from).Select(field => (Name: NameOf(field), Value: field.GetValue(from))).ToList();
        foreach (var (name, value) in fields)
        {
            if (ReferenceEquals(value, to))
                return name;
        }
        if (levelsLeft <= 0)
            return null;
        foreach (var (name, value) in fields)
        {
            if (
                value != null
                && (SearchElements(value, to, levelsLeft - 1) ?? Search(value, to, levelsLeft - 1)) is { } rest
            )
                return name + PathSeparator + rest;
        }
        return null;
    }

    private static string? SearchElements(object from, object to, int levelsLeft)
    {
        if (from is not IList list || from is Array { Rank: > 1 })
            return null;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], to))
                return StringHelper.IntToString(i);
            if (list[i] is { } element && Search(element, to, levelsLeft) is { } rest)
                return $"{i}{PathSeparator}{rest}";
        }
        return null;
    }

    private static object? ElementAt(object from, string digits) =>
        from is IList list && int.TryParse(digits, out int index) && index < list.Count ? list[index] : null;

    // Reflection leaves out the private fields of base classes unless each class is asked in turn.
    private static IEnumerable<FieldInfo> FieldsOf(object owner)
    {
        for (var type = owner.GetType(); type is { IsPrimitive: false }; type = type.BaseType)
        {
            foreach (var field in type.GetFields(DefaultBindingFlags | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    // The field behind an automatic property is called <Name>k__BackingField.
    private static string NameOf(FieldInfo field) =>
        field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
