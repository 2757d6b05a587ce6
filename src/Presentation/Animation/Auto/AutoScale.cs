namespace Velmora.Presentation;

/// <summary>Animates an object's local scale.</summary>
public sealed class AutoScale : AutoVectorAnimation
{
    /// <summary>This object, unless set.</summary>
    public SceneObject? target;

    public override Vector3 Current
    {
        get => (target ?? Object).LocalScale;
        set => (target ?? Object).LocalScale = value;
    }
}
