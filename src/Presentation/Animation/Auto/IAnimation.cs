namespace Velmora.Presentation;

/// <summary>A component that plays one named animation.</summary>
public abstract class IAnimation : Component
{
    public abstract string? AnimationName { get; }

    public abstract void Play(Action? callback = null);

    public abstract void Stop();
}
