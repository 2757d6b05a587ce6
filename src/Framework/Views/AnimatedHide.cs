namespace Velmora.Framework;

/// <summary>A hide whose animation is playing. It holds the input lock under the animation's name.</summary>
internal sealed class AnimatedHide(string animation, Action? onComplete)
{
    public string Animation { get; } = animation;
    public Action? OnComplete { get; } = onComplete;
}
