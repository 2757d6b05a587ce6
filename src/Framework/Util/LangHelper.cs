/*
 * Turns broken preconditions into exceptions and holds small stateless conversions between enums,
 * numbers and flags. Each Validate overload returns quietly when its condition holds; otherwise it
 * ends in Throw, as Handle does, so callers see an InvalidOperationException. The collection
 * helpers and ReflectHelper lean on Validate in the same way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

/// <summary>Preconditions, and small functions on values and enumerations.</summary>
public static partial class LangHelper
{
    /// <summary>
    /// The message is used as it stands: braces are placeholders only in the overload that takes
    /// arg0.
    /// </summary>
    public static void Validate([DoesNotReturnIf(false)] bool condition, string? message = null)
    {
        if (!condition)
            Throw(message);
    }

    public static void Validate(
        this AbstractEntity obj,
        [DoesNotReturnIf(false)] bool condition,
        string? message = null
    ) => Validate(condition, message);

    /// <summary>The message is formatted only on failure.</summary>
    public static void Validate(
        [DoesNotReturnIf(false)] bool condition,
        string format,
        object? arg0,
        object? arg1 = null,
        object? arg2 = null,
        object? arg3 = null,
        object? arg4 = null
    )
    {
        if (!condition)
            Throw(StringHelper.Format(format, arg0, arg1, arg2, arg3, arg4));
    }

    [DoesNotReturn]
    public static void Throw(string? message = null, Exception? reason = null) =>
        throw new InvalidOperationException(message, reason);

    /// <summary>Throws a failure that says what was being done when <paramref name="source"/> happened.</summary>
    [DoesNotReturn]
    public static void Handle(Exception source, string format, params object?[] args) =>
        Throw(string.Format(format, args), source);

    public static T[] EnumValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>
    /// Counts names, so two names for one value count twice.
    /// </summary>
    public static int EnumLength<T>()
        where T : struct, Enum => EnumValues<T>().Length;

    /// <summary>The member of exactly that name. Numbers and lists of names are not names.</summary>
    public static T EnumParse<T>(string name)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name)
            ? Enum.Parse<T>(name)
            : throw new ArgumentException($"{typeof(T).Name} has no value \"{name}\"", nameof(name));

    /// <summary>
    /// Gives the declared value rather than the position: a member set to 5 gives 5. A value
    /// outside the range of int throws an OverflowException.
    /// </summary>
    public static int Ordinal<T>(this T val)
        where T : struct, Enum => Convert.ToInt32(val);

    public static bool IsCompletedOk(this Task task) => task.IsCompletedSuccessfully;

    public static int ToInt(this bool val) => val ? 1 : 0;

    public static float Delta(float f1, float f2) => MathF.Abs(f1 - f2);

    public static bool EqualsByEpsilon(float f1, float f2) => Delta(f1, f2) < float.Epsilon;

    /// <summary>
    /// The bound itself is excluded: 1 and 1.5 are not equal with an epsilon of 0.5.
    /// </summary>
    public static bool EqualsByCustomEpsilon(float f1, float f2, float epsilon) => Delta(f1, f2) < epsilon;

    /// <summary>Packs two words: <paramref name="i1"/> is the low one.</summary>
    public static long DoubleIntToLong(int i1, int i2) => (long)i2 << 32 | (uint)i1;

    /// <summary>
    /// Undoes DoubleIntToLong. With i1 = -1 and i2 = 2 the packed value is 12884901887; its low 32
    /// bits give -1 back, and the shift, which keeps the sign, gives 2.
    /// </summary>
    public static void LongToDoubleInt(long a, out int i1, out int i2) => (i1, i2) = ((int)a, (int)(a >> 32));

    public static void VoidAction() { }

    public static T NullTransform<T>(T val) => val;

    public static string GetId<T>(T val)
        where T : IdAware<string> => val.GetId();

    public static I GetId<T, I>(T val)
        where T : IdAware<I> => val.GetId();
}
