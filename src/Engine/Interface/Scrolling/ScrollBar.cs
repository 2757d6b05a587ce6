/*
 * Links a slider and a scroll view both ways: moving the slider scrolls the view, and each late
 * update copies the view's state back.
 */
namespace Velmora.Engine;

/// <summary>A slider that shows how much of a scroll view's content is in sight, and moves it.</summary>
public sealed class ScrollBar : Slider
{
    private const float MinHandleSpan = 0.08f;

    public ScrollView? View { get; set; }

    protected override void OnCreate() => Changed += Scroll;

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (View is null)
            return;

        var axis = IsVertical ? 1 : 0;
        var (range, shown) = (View.Range[axis], View.Rectangle.Box.Size[axis]);
        var scrolled = Scalar.InverseLerp(0, range, View.Offset[axis]);
        // With 400 units in sight and a range of 1600, the handle spans 400 / 2000 = 0.2.
        HandleSpan = range > 0 ? MathF.Max(shown / (shown + range), MinHandleSpan) : 1;
        Handle?.Object.Active = range > 0;
        Interactable = IsVertical ? View.Vertical : View.Horizontal;
        // A vertical slider stands at 1 when the offset is 0, matching VerticalPosition.
        SetSilently(IsVertical ? 1 - scrolled : scrolled);
    }

    private void Scroll(float position)
    {
        if (IsVertical)
            View?.VerticalPosition = position;
        else
            View?.HorizontalPosition = position;
    }
}
