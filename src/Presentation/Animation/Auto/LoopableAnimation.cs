/*
 * Stores the repeat flag and the animation's name, which is null until SetName supplies one.
 */
namespace Velmora.Presentation;

/// <summary>An animation that can repeat.</summary>
public abstract class LoopableAnimation : IAnimation
{
    public bool loop;

    private string? animationName;

    public override string? AnimationName => animationName;

    public void SetName(string name) => animationName = name;
}
