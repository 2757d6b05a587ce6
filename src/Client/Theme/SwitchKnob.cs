namespace Velmora.Client;

/// <summary>Slides a switch's knob, and fades its lit track, after the toggle on the same object.</summary>
public sealed class SwitchKnob : Component
{
    public Rectangle Knob = null!;
    public Graphic Lit = null!;

    private float Target => Object.Get<Toggle>().IsOn ? 1 : 0;

    protected override void OnEnable() => Show(Target);

    protected override void OnLateUpdate() =>
        Show(Scalar.MoveTowards(Lit.Alpha, Target, Frame.UnscaledDelta / Motions.Quick));

    private void Show(float share)
    {
        Lit.Alpha = share;
        Knob.AnchorMin = Knob.AnchorMax = new(Ease.InOutSine.At(share), 0.5f);
    }
}
