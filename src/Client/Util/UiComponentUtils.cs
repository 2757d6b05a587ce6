namespace Velmora.Client;

/// <summary>Shows and hides a <see cref="Group"/>. A negative final alpha means fully shown, or fully hidden.</summary>
public static class UiComponentUtils
{
    public static void SetVisible(Group cGroup, bool visible, float finalAlpha = -1) =>
        (cGroup.Alpha, cGroup.TakesHits) = (TargetAlpha(visible, finalAlpha), visible);

    public static void SetVisible(SceneObject target, bool visible) => SetVisible(target.Get<Group>(), visible);

    /// <summary>The group takes the pointer only after it has faded in, and lets it pass as soon as it fades out.</summary>
    public static void SetVisibleWithFade(
        Group cGroup,
        bool visible,
        float time,
        float delay = 0,
        float finalAlpha = -1
    )
    {
        var to = TargetAlpha(visible, finalAlpha);
        var fade = Tweens
            .Property(cGroup.Object, () => cGroup.Alpha, to, time, Scalar.LerpUnclamped, alpha => cGroup.Alpha = alpha)
            .After(delay);
        if (visible)
            fade.Then(() => cGroup.TakesHits = true);
        else
            cGroup.TakesHits = false;
    }

    public static void SetVisibleWithFade(SceneObject target, bool visible, float time, float delay = 0) =>
        SetVisibleWithFade(target.Get<Group>(), visible, time, delay);

    private static float TargetAlpha(bool visible, float finalAlpha) => finalAlpha >= 0 ? finalAlpha : visible.ToInt();
}
