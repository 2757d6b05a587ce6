/*
 * Fades a blur from FadeInFromStrength to the strength it had when first enabled, starting over at
 * each enable.
 */
namespace Velmora.Client;

/// <summary>Lets a popup's background blur come on gradually, each time it is shown.</summary>
public sealed class BlurImageFadeIn : Component
{
    public Blur BlurImage = null!;
    public float FadeInFromStrength;
    public float FadeInDuration = 0.4f;
    public Ease InterpolationType = Ease.InOutSine;

    private float? targetStrength;

    [NotCloned]
    private Tween? tween;

    protected override void OnEnable()
    {
        // Read before the strength is overwritten, and only once: a second showing in mid-fade
        // would otherwise take the half-faded value as its target.
        targetStrength ??= BlurImage.Strength;
        tween?.Cancel();
        BlurImage.Strength = FadeInFromStrength;
        tween = Tweens
            .Value(
                Object,
                FadeInFromStrength,
                targetStrength.Value,
                FadeInDuration,
                strength => BlurImage.Strength = strength
            )
            .With(InterpolationType);
    }
}
