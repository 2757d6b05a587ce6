namespace Velmora.Client;

/// <summary>Takes a pooled screen out of its hidden pose, for when it is shown without an animation.</summary>
public sealed class RestPose : Component
{
    protected override void OnEnable() => Object.Get<Planimator>().Sample01(1);
}
