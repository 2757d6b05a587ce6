/*
 * Turns progress into a world position by evaluating a cubic path.
 */
namespace Velmora.Presentation;

/// <summary>Moves its object along a path in the world.</summary>
public sealed class AutoPositionBezier : AutoAnimation
{
    public BezierPath? Path;

    public bool IsUi => Object.Find<Rectangle>() != null;

    /// <summary>
    /// The path is centred on the object, so progress 0 puts it 50 or 1 units to the left.
    /// </summary>
    public void ResetPath() => Path = new BezierPath(Object.Position, IsUi ? 50 : 1);

    protected override void OnCreate()
    {
        if (Path == null)
            ResetPath();
    }

    protected override void Apply(float lerp01) => Object.Position = Path?.Lerp01(lerp01) ?? Object.Position;
}
