namespace Velmora.Client;

/// <summary>
/// Plays the animator's first state whenever its object is shown, which also takes a pooled view out of its hidden
/// pose. That is before the view is bound, so whatever the view plays itself takes over.
/// </summary>
public sealed class Entrance : Component
{
    protected override void OnEnable() => Object.Get<Planimator>().PlayDefault();
}
