namespace Velmora.Presentation;

/// <summary>Animates an object's world rotation, in Euler degrees, so that it may turn more than once.</summary>
public sealed class AutoRotation : AutoValueAnimation<Vector3>
{
    /// <summary>This object, unless set.</summary>
    public SceneObject? target;

    public override Vector3 Current
    {
        get => (target ?? Object).Rotation.EulerAngles;
        set => (target ?? Object).Rotation = Rotations.Euler(value.X, value.Y, value.Z);
    }

    public void Init(Vector3 from, Vector3 to) => (From, To) = (from, to);

    public void Init(Vector3 to) => Init(Current, to);

    protected override Vector3 ValueAt(float lerp01) => LerpUnclamped(From, To, lerp01);
}
