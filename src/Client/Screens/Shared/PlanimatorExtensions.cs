namespace Velmora.Client;

/// <summary>Closing a popup with its animation.</summary>
public static class PlanimatorExtensions
{
    /// <summary>Plays "Hide" and then acts. The first choice stands: keys pressed while it plays change nothing.</summary>
    public static void PlayHide(this Planimator planimator, Action then)
    {
        if (!planimator.IsCurrentState(AnimationNames.Hide))
            planimator.Play(AnimationNames.Hide, then);
    }
}
