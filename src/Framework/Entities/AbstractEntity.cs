using System.Text;

namespace Velmora.Framework;

/// <summary>The root of every model and service.</summary>
public abstract class AbstractEntity : IClearable
{
    public override string ToString()
    {
        var sb = new StringBuilder();
        ToString(sb);
        return sb.ToString();
    }

    public virtual void Clear() { }

    public virtual void ToString(StringBuilder sb) => sb.Append(GetType());
}
