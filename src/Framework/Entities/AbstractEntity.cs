using System.Text;

namespace Velmora.Framework;

/// <summary>The root of every model and service.</summary>
public abstract class AbstractEntity : IClearable
{
    static AbstractEntity() => ProcessState.OnReset(() => LocalApi = null!);

    /// <summary>Where entities find their texts. The start-up sets it before any is asked for.</summary>
    public static LocalApi LocalApi { get; set; } = null!;

    public override string ToString()
    {
        var sb = new StringBuilder();
        ToString(sb);
        return sb.ToString();
    }

    public virtual void Clear() { }

    public virtual void ToString(StringBuilder sb) => sb.Append(GetType());

    /// <summary>The text under this class's name and the given key parts, or null.</summary>
    public string? getObjectMessage(object? propertyName, object? suffix0 = null, object? suffix1 = null) =>
        LocalApi.GetObjectMessage(this, propertyName?.ToString(), suffix0?.ToString(), suffix1?.ToString());
}
