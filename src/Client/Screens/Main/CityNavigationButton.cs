/*
 * Compares the pointer's state with the last highlight on every update and fires a trigger only
 * when they differ, so that the clip is not started afresh while the pointer rests on the
 * building.
 */
namespace Velmora.Client;

/// <summary>A sign that perks up while the pointer is over its building.</summary>
public sealed class CityNavigationButton : CityButton
{
    public const string SelectedTrigger = "SetSelected";
    public const string DeselectedTrigger = "SetDeselected";

    public TriggerAnimator HighlightAnimator = null!;

    private bool highlighted;

    public void Highlight(bool active)
    {
        highlighted = active;
        HighlightAnimator.SetTrigger(active ? SelectedTrigger : DeselectedTrigger);
    }

    protected override void OnUpdate()
    {
        if (Button.IsHovered != highlighted)
            Highlight(Button.IsHovered);
    }
}
