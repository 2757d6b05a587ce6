namespace Velmora.Presentation;

/// <summary>An auto-animation of a vector whose axes each follow a curve of their own.</summary>
public abstract class AutoVectorAnimation : AutoValueAnimation<Vector3>
{
    public Curve xCurve = Curve.Linear;
    public Curve yCurve = Curve.Linear;
    public Curve zCurve = Curve.Linear;

    protected override Vector3 ValueAt(float lerp01) =>
        Vector3.Lerp(From, To, new Vector3(AxisAt(xCurve, lerp01), AxisAt(yCurve, lerp01), AxisAt(zCurve, lerp01)));
}
