using System.Text;

namespace Velmora.Game;

/// <summary>Names a part of a screen: in the view bound to <see cref="Model"/>, or without one in any that has it.</summary>
public class OrvikViewComponentRef(OrvikViewComponentType type, object? model = null) : AbstractEntity
{
    public OrvikViewComponentType Type { get; } = type;

    public object? Model { get; } = model;

    public override void ToString(StringBuilder sb)
    {
        sb.Append("type=").Append(Type);
        if (Model != null)
            sb.Append(", Model=").Append(Model);
    }
}
