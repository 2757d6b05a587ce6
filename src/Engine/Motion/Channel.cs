namespace Velmora.Engine;

/// <summary>A number on a scene object that clips can animate. Other layers add their own, such as alpha.</summary>
public sealed class Channel(Func<SceneObject, float> read, Action<SceneObject, float> write)
{
    /// <summary>How far right of its place the object is.</summary>
    public static readonly Channel X = new(
        target => target.Offset.X,
        (target, x) => target.Offset = target.Offset with { X = x }
    );

    /// <summary>How far above its place the object is.</summary>
    public static readonly Channel Y = new(
        target => target.Offset.Y,
        (target, y) => target.Offset = target.Offset with { Y = y }
    );

    public static readonly Channel ScaleX = new(
        target => target.LocalScale.X,
        (target, x) => target.LocalScale = target.LocalScale with { X = x }
    );

    public static readonly Channel ScaleY = new(
        target => target.LocalScale.Y,
        (target, y) => target.LocalScale = target.LocalScale with { Y = y }
    );

    /// <summary>Degrees about the Z axis: anticlockwise on the screen.</summary>
    public static readonly Channel Angle = new(
        target => Scalar.DeltaAngle(0, target.LocalRotation.EulerAngles.Z),
        (target, degrees) => target.LocalRotation = Rotations.Euler(0, 0, degrees)
    );

    /// <summary>1 for active, 0 for inactive.</summary>
    public static readonly Channel Active = new(
        target => target.Active ? 1 : 0,
        (target, value) => target.Active = value >= 0.5f
    );

    public float Read(SceneObject target) => read(target);

    public void Write(SceneObject target, float value) => write(target, value);
}
