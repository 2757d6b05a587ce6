namespace Velmora.Client;

/// <summary>Eases a number by hand, for motion that is not a tween.</summary>
public static class TweenHelper
{
    /// <summary>0 for anything but the standard eases.</summary>
    public static float Ease(Ease easing, float start, float end, float val) =>
        easing is >= Engine.Ease.None and <= Engine.Ease.InOutElastic
            ? Scalar.LerpUnclamped(start, end, easing.At(val))
            : 0;
}
