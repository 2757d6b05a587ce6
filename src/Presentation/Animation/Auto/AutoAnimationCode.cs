namespace Velmora.Presentation;

/// <summary>Animates whatever a function sets.</summary>
public sealed class AutoAnimationCode : AutoAnimation
{
    /// <summary>Set it on the live object: a copy of a template does not inherit a closure.</summary>
    public Action<float>? ApplyAnimation;

    protected override void Apply(float lerp01) => ApplyAnimation?.Invoke(lerp01);
}
