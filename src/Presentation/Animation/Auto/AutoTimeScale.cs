namespace Velmora.Presentation;

/// <summary>Animates the speed of game time. Set <c>ignoreTimeScale</c>, or slowing down never ends.</summary>
public sealed class AutoTimeScale : AutoAnimation
{
    public float From = 1;
    public float To = 1;

    public AutoTimeScale Init(float from, float to)
    {
        (From, To) = (from, to);
        return this;
    }

    protected override void Apply(float lerp01) => Frame.TimeScale = Scalar.Lerp(From, To, lerp01);
}
