namespace Velmora.Engine;

/// <summary>A value in a range, shown by a fill, a handle or both. One that is not interactable is a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    private float value;

    /// <summary>From the handle's middle to where the pointer took hold of it, along the track.</summary>
    [NotCloned]
    private float grip;

    public Slider() => (PressedScale, GreysOut) = (1, false);

    /// <summary>Also for changes that code makes.</summary>
    public event Action<float>? Changed;

    /// <summary>The player has let go, after a drag or a tap.</summary>
    public event Action? Released;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Share => Scalar.InverseLerp(Min, Max, value);

    /// <summary>Runs upwards instead of to the right.</summary>
    public bool IsVertical { get; set; }

    /// <summary>Spans its parent from the start to the value, and is hidden at the minimum.</summary>
    public Rectangle? Fill { get; set; }

    /// <summary>Travels the length of its parent.</summary>
    public Rectangle? Handle { get; set; }

    /// <summary>The share of the track that the handle itself spans.</summary>
    public float HandleSpan { get; set; }

    private int Axis => IsVertical ? 1 : 0;
    private Rectangle Track => (Handle ?? Fill)?.Object.Parent?.Find<Rectangle>() ?? Rectangle;

    public void SetSilently(float newValue)
    {
        value = float.IsNaN(newValue) ? Min : MathF.Max(Min, MathF.Min(newValue, Max));
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
            return;

        var onHandle = Handle?.Box.Contains(Handle.FromScreen(pointer.Position)) == true;
        grip = onHandle ? ShareAt(pointer) - Share : 0;
        if (!onHandle)
            OnDrag(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        var wasHeld = IsPressed;
        base.OnPointerUp(pointer);
        if (wasHeld)
            Released?.Invoke();
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsPressed;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
            Value = Scalar.Lerp(Min, Max, ShareAt(pointer) - grip);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected override void OnEnable() => ShowValue();

    private float ShareAt(PointerEvent pointer)
    {
        var along = (Track.FromScreen(pointer.Position) - Track.Box.Min)[Axis] / Track.Box.Size[Axis];
        return HandleSpan < 1 ? (along - HandleSpan / 2) / (1 - HandleSpan) : Share;
    }

    private void ShowValue()
    {
        Span(Fill, 0, Share);
        Fill?.Object.Active = Share > 0;

        var start = Share * (1 - HandleSpan);
        Span(Handle, start, start + HandleSpan);
    }

    private void Span(Rectangle? part, float from, float to)
    {
        part?.AnchorMin = part.AnchorMin.WithElement(Axis, from);
        part?.AnchorMax = part.AnchorMax.WithElement(Axis, to);
    }
}
