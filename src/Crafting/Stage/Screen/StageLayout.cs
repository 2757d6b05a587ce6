namespace Velmora.Crafting;

/// <summary>The places along the top of the screen that all mechanics share, in layout units.</summary>
public static class StageLayout
{
    /// <summary>From the top of the screen to the middle of the exit button and the bars.</summary>
    public const float TopRow = 112;
    public const float BarWidth = 780;

    public static SceneObject BarSlot(string name, params IEnumerable<SceneObject> children) =>
        Ui.Box(name, children).Sized(BarWidth, 110).At(Pin.Top, 72, -TopRow).PoppingIn(delay: 0.15f);
}
