namespace Velmora.Presentation;

/// <summary>Animates the anchored position of an interface element.</summary>
public sealed class AutoPosition : AutoValueAnimation<Vector2>
{
    /// <summary>This object's, unless set.</summary>
    public Rectangle? target;
    public Curve xCurve = Curve.Linear;
    public Curve yCurve = Curve.Linear;

    public override Vector2 Current
    {
        get => Target.AnchoredPosition;
        set => Target.AnchoredPosition = value;
    }

    private Rectangle Target => target ??= Object.Get<Rectangle>();

    public void Init(Rectangle target, Vector2 from, Vector2 to, float? time = null) =>
        (this.target, From, To, this.time) = (target, from, to, time ?? this.time);

    /// <summary>Prepares a flight between two objects, wherever in the interface they are.</summary>
    public void InitWorldPositions(SceneObject from, SceneObject to)
    {
        // A screen that has only just been opened is not laid out yet.
        EngineHelper.LayoutInvalidate(from);
        EngineHelper.LayoutInvalidate(to);
        Target.Refresh();

        var home = Current;
        var (start, end) = (from.Position, to.Position);
        (From, To) = (AnchoredPositionAt(start), AnchoredPositionAt(end));
        Current = home;
    }

    protected override Vector2 ValueAt(float lerp01) =>
        Vector2.Lerp(From, To, new Vector2(AxisAt(xCurve, lerp01), AxisAt(yCurve, lerp01)));

    private Vector2 AnchoredPositionAt(Vector3 worldPosition)
    {
        Target.Object.Position = worldPosition;
        return Current;
    }
}
