namespace Velmora.Presentation;

/// <summary>Animates its object's position, in the world or in its parent.</summary>
public sealed class AutoPosition3D : AutoVectorAnimation
{
    public bool Local;

    public override Vector3 Current
    {
        get => Local ? Object.LocalPosition : Object.Position;
        set
        {
            if (Local)
                Object.LocalPosition = value;
            else
                Object.Position = value;
        }
    }
}
