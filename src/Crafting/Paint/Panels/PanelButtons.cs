namespace Velmora.Crafting;

/// <summary>How a brush or a colour answers being chosen.</summary>
internal static class PanelButtons
{
    /// <summary>The panel stays this long after a choice, so that the player sees it taken.</summary>
    public const float ChoiceSeconds = 0.2f;

    public static void PlayPressAnimation(Button button)
    {
        Rest(button);
        Tweens.Scale(button.Object, new(0.95f), 0.05f).With(Ease.InOutSine).BackAndForth(1);
    }

    public static void Rest(Button button)
    {
        Tweens.Cancel(button.Object);
        button.Object.LocalScale = Vector3.One;
    }
}
