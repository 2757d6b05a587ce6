namespace Velmora.Client;

/// <summary>Grows its object from nothing to its own size, with a little overshoot, each time it is shown.</summary>
public sealed class PopIn : Component
{
    private Vector3? restScale;

    [NotCloned]
    private Tween? tween;

    public float Delay { get; set; }

    /// <summary>The share of its size that it starts at.</summary>
    public float From { get; set; }

    protected override void OnEnable()
    {
        restScale ??= Object.LocalScale;
        Object.LocalScale = restScale.Value * From;
        tween = Tweens.Scale(Object, restScale.Value, Motions.Normal).With(Ease.OutBack).After(Delay);
    }

    protected override void OnDisable()
    {
        tween?.Cancel();
        Object.LocalScale = restScale ?? Object.LocalScale;
    }
}
