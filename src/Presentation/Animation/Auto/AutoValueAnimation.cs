namespace Velmora.Presentation;

/// <summary>An auto-animation from one value of a target's property to another.</summary>
public abstract class AutoValueAnimation<TValue> : AutoAnimation
    where TValue : struct
{
    public TValue From;
    public TValue To;

    /// <summary>The property as it stands on the target.</summary>
    public abstract TValue Current { get; set; }

    public override void StartFromCurrentValue() => From = Current;

    public override void CurrentValueFromStart() => Current = From;

    public override void EndFromCurrentValue() => To = Current;

    public override void CurrentValueFromEnd() => Current = To;

    protected override void Apply(float lerp01) => Current = ValueAt(lerp01);

    protected abstract TValue ValueAt(float lerp01);
}
