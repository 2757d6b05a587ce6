namespace Velmora.Client;

/// <summary>A figure that acts once when it is clicked, then goes back to idling.</summary>
public sealed class SkeletonButton : Component
{
    public Button Button = null!;
    public ImageRig Skeleton = null!;
    public string AnimationNameIdle = "idle";
    public string AnimationNameAction = "action";

    protected override void OnCreate() => Button.Clicked += Act;

    private void Act()
    {
        Skeleton.Set(AnimationNameAction);
        Skeleton.Queue(AnimationNameIdle, loop: true);
    }
}
